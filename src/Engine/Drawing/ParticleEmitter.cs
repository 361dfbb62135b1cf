/*
 * Simulates particles in one array whose first Count entries are live, in no fixed order. While
 * playing, Update first turns elapsed game time into spawns, then ages, moves and resizes the live
 * particles and drops expired ones. Emit spawns at once, playing or not. A particle takes the
 * object's position only at spawn, so moving the object later does not carry it along.
 */
using System.Numerics;

namespace Pinewhisker.Engine;

/// <summary>
/// A simple particle effect: sprites thrown out of the object's position at a rate or in bursts,
/// pulled by gravity, shrinking and fading over their life. Particles live in a fixed pool.
/// </summary>
public sealed class ParticleEmitter : Renderer, IColorTarget
{
    Particle[] pool = new Particle[64];
    /// <summary>
    /// Particles owed but not yet spawned: at a rate of 10, a 0.25 s frame owes 2.5, so two spawn
    /// and 0.5 carries over.
    /// </summary>
    float emitDebt;

    public Sprite? Sprite { get; set; }
    public Color Color { get; set; } = Color.White;
    public bool Playing { get; private set; }
    public bool PlayOnAwake { get; set; }
    public float RatePerSecond { get; set; } = 10f;
    public float LifetimeMin { get; set; } = 0.5f;
    public float LifetimeMax { get; set; } = 1f;
    public float SpeedMin { get; set; } = 0.5f;
    public float SpeedMax { get; set; } = 1.5f;

    /// <summary>Degrees; 90 throws upward. Particles spread ±<see cref="Spread"/> around it.</summary>
    public float Direction { get; set; } = 90f;
    public float Spread { get; set; } = 45f;
    public float Gravity { get; set; }
    public float SizeStart { get; set; } = 0.2f;
    public float SizeEnd { get; set; } = 0.05f;
    public float SpinMax { get; set; }
    public Vector2 SpawnArea { get; set; }
    public int Count { get; private set; }

    public int Capacity
    {
        get => pool.Length;
        set
        {
            // Only grows: a smaller value is ignored, so live particles are not cut off.
            if (value > pool.Length) Array.Resize(ref pool, value);
        }
    }

    public ReadOnlySpan<Particle> Particles => pool.AsSpan(0, Count);

    protected internal override void Start()
    {
        if (PlayOnAwake) Play();
    }

    public void Play() => Playing = true;

    public void Stop(bool clear = false)
    {
        Playing = false;
        if (clear) Count = 0;
    }

    public void Emit(int count)
    {
        for (var i = 0; i < count; i++) Spawn();
    }

    protected internal override void Update()
    {
        var dt = Time.DeltaTime;
        if (Playing && RatePerSecond > 0)
        {
            emitDebt += RatePerSecond * dt;
            while (emitDebt >= 1f)
            {
                emitDebt -= 1f;
                Spawn();
            }
        }
        // Runs backwards because removal copies the last live particle into the hole: that one was
        // already stepped this frame, so it is neither skipped nor stepped twice.
        for (var i = Count - 1; i >= 0; i--)
        {
            ref var p = ref pool[i];
            p.Age += dt;
            if (p.Age >= p.Lifetime)
            {
                pool[i] = pool[Count - 1];
                Count--;
                continue;
            }
            p.Velocity.Y -= Gravity * dt;
            p.Position += new Vector3(p.Velocity * dt, 0);
            p.Rotation += p.Spin * dt;
            p.Size = Mathf.LerpUnclamped(SizeStart, SizeEnd, p.Life01);
        }
    }

    void Spawn()
    {
        // With the pool full the request is dropped, and Update has already deducted it from the
        // debt, so it is not made up later.
        if (Count >= pool.Length) return;
        var angle = (Direction + Rng.Range(-Spread, Spread)) * Mathf.Deg2Rad;
        var speed = Rng.Range(SpeedMin, SpeedMax);
        var origin = Transform.Position;
        // SpawnArea is a full width and height centred on the object: an X of 2 reaches 1 unit to
        // either side.
        var offset = new Vector3(Rng.Range(-SpawnArea.X, SpawnArea.X) / 2f, Rng.Range(-SpawnArea.Y, SpawnArea.Y) / 2f, 0);
        pool[Count++] = new Particle
        {
            Position = origin + offset,
            Velocity = new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * speed,
            Lifetime = Rng.Range(LifetimeMin, LifetimeMax),
            Size = SizeStart,
            Spin = Rng.Range(-SpinMax, SpinMax),
        };
    }
}
