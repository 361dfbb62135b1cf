using System.Numerics;

namespace Pinewhisker.Engine;

/// <summary>One live particle of an emitter, in world units.</summary>
public struct Particle
{
    public Vector3 Position;
    public Vector2 Velocity;
    public float Age;
    public float Lifetime;
    public float Size;
    public float Rotation;
    public float Spin;

    public readonly float Life01 => Lifetime <= 0 ? 1f : Age / Lifetime;
}
