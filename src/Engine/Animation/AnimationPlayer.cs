
/*
 * Advances clips on a stack of layers and writes their sampled values to transforms, colours and
 * sprite renderers. Play puts a clip on a layer and poses it at once; from then on Update moves
 * each layer's time on, raises the events passed and calls Apply. Apply goes through the layers by
 * index: layer 0 starts from the rest pose, later ones from what the target holds by then, so
 * their order decides the result. Targets are cached by path and again by clip, and Rebind drops
 * both.
 */
namespace Pinewhisker.Engine;

/// <summary>
/// Plays named states (clips) on layers. Each layer has a weight; later layers blend over earlier
/// ones from the rest pose the player found when it first touched each value.
/// </summary>
public sealed class AnimationPlayer : Component
{
    readonly Dictionary<string, AnimationClip> states = new(StringComparer.Ordinal);
    /// <summary>
    /// Keyed by path and property, not by clip, so a second clip driving the same value shares the
    /// rest found before the first one moved it.
    /// </summary>
    readonly Dictionary<(string, TrackProperty), float> restPose = [];
    readonly Dictionary<string, Transform?> targets = new(StringComparer.Ordinal);
    readonly Dictionary<string, SpriteRenderer?> spriteTargets = new(StringComparer.Ordinal);
    /// <summary>
    /// Layer 0 starts at full weight; layers added later start at 0 and show nothing until
    /// SetLayerWeight raises them.
    /// </summary>
    Layer[] layers = [new Layer { Weight = 1f }];

    /// <summary>Raised with a clip event's name.</summary>
    public event Action<string>? OnEvent;

    /// <summary>Plays on real time rather than game time (interface animations).</summary>
    public bool Unscaled { get; set; }

    public float Speed { get; set; } = 1f;

    public AnimationPlayer AddState(AnimationClip clip)
    {
        // A clip of the same name replaces the old one here, but a layer already playing the old
        // one keeps it until the next Play.
        states[clip.Name] = clip;
        return this;
    }

    public bool HasState(string name) => states.ContainsKey(name);

    public void SetLayerCount(int count)
    {
        // Layers are only ever added: a smaller count is ignored, and the existing ones keep their
        // clip, time and weight.
        if (count <= layers.Length) return;
        var grown = new Layer[count];
        for (var i = 0; i < count; i++) grown[i] = i < layers.Length ? layers[i] : new Layer();
        layers = grown;
    }

    public int LayerCount => layers.Length;

    public void SetLayerWeight(int layer, float weight)
    {
        SetLayerCount(layer + 1);
        layers[layer].Weight = Mathf.Clamp01(weight);
    }

    public float GetLayerWeight(int layer) => layer < layers.Length ? layers[layer].Weight : 0f;

    /// <summary>Starts <paramref name="state"/> from its beginning on <paramref name="layer"/>.</summary>
    public void Play(string state, int layer = 0)
    {
        SetLayerCount(layer + 1);
        // An unknown name leaves the layer's present clip running.
        if (!states.TryGetValue(state, out var clip))
        {
            Log.Write($"no animation state {state} on {Name}");
            return;
        }
        layers[layer].Clip = clip;
        layers[layer].Length = clip.Length;
        layers[layer].Loop = clip.Loop;
        layers[layer].Time = 0f;
        layers[layer].Finished = false;
        Apply();
    }

    public string? CurrentState(int layer = 0) => layer < layers.Length ? layers[layer].Clip?.Name : null;

    /// <summary>
    /// False once a clip that does not loop has reached its end, though CurrentState still names
    /// it.
    /// </summary>
    public bool IsPlaying(string state, int layer = 0) =>
        layer < layers.Length && layers[layer].Clip?.Name == state && !layers[layer].Finished;

    /// <summary>Seconds into the current state of the layer.</summary>
    public float StateTime(int layer = 0) => layer < layers.Length ? layers[layer].Time : 0f;

    protected internal override void Update()
    {
        var dt = (Unscaled ? Time.UnscaledDeltaTime : Time.DeltaTime) * Speed;
        for (var i = 0; i < layers.Length; i++)
        {
            ref var layer = ref layers[i];
            var clip = layer.Clip;
            if (clip == null || layer.Finished) continue;
            var before = layer.Time;
            layer.Time += dt;
            // Comes before the wrap below, since RaiseEvents needs the time as it ran past the
            // end. A handler may Play another clip on this layer: the checks below read through
            // the ref and see the new time and length.
            if (OnEvent != null) RaiseEvents(clip, before, layer.Time);
            if (layer.Time >= layer.Length)
            {
                // The remainder keeps the overshoot: at length 1.2, a time of 1.25 becomes 0.05.
                // The clip's constructor keeps the length above 0.
                if (layer.Loop) layer.Time %= layer.Length;
                else
                {
                    layer.Time = layer.Length;
                    layer.Finished = true;
                }
            }
        }
        Apply();
    }

    void RaiseEvents(AnimationClip clip, float from, float to)
    {
        if (clip.events.Count == 0 || OnEvent == null) return;
        foreach (var (time, name) in clip.events)
        {
            var t = time;
            // The start is left out and the end included, so an event exactly on a frame's time is
            // not raised again by the next. With length 1.2, from 1.1 and to 1.3, the first test
            // catches an event at 1.15 and the second one at 0.05, just after the wrap.
            if ((t > from && t <= to) || (clip.Loop && to >= clip.Length && t <= to - clip.Length)) OnEvent(name);
        }
    }

    void Apply()
    {
        for (var i = 0; i < layers.Length; i++)
        {
            var layer = layers[i];
            var clip = layer.Clip;
            if (clip == null || layer.Weight <= 0f) continue;
            var bound = BindingsOf(clip);
            var tracks = clip.numberTracks;
            for (var k = 0; k < tracks.Count; k++)
            {
                var track = tracks[k];
                ref var b = ref bound.Numbers[k];
                var target = b.Target;
                if (target == null || target.GameObject.IsDestroyed) target = b.Target = Target(track.Path);
                if (target == null) continue;
                if (!b.HasRest)
                {
                    var key = (track.Path, track.Property);
                    if (!restPose.TryGetValue(key, out var first))
                    {
                        first = Read(target, track.Property);
                        restPose[key] = first;
                    }
                    // a rest pose, once found, is kept for good: the value can be held here
                    b.Rest = first;
                    b.HasRest = true;
                }
                // Starting layer 0 from the rest keeps a partial weight steady: rest 1, sample 2
                // and weight 0.5 give 1.5 every frame, where starting from the last result would
                // creep on to 1.75.
                var current = i == 0 ? b.Rest : Read(target, track.Property);
                var value = track.Sample(layer.Time);
                Write(target, track.Property, current + (value - current) * layer.Weight);
            }
            // Sprites cannot be blended, so a layer shows its own from half weight up, and the
            // last such layer wins.
            if (layer.Weight < 0.5f) continue;
            var sprites = clip.spriteTracks;
            for (var k = 0; k < sprites.Count; k++)
            {
                var track = sprites[k];
                ref var renderer = ref bound.Sprites[k];
                if (renderer == null || renderer.IsDestroyed) renderer = SpriteTarget(track.Path);
                if (renderer != null) renderer.Sprite = track.Sample(layer.Time);
            }
        }
    }

    // Each clip's tracks with their targets and rest values, found once instead of by path at every
    // frame; a target gone (or never found) is looked for again as before. Rebind forgets them.
    readonly Dictionary<AnimationClip, Bindings> bindings = [];

    Bindings BindingsOf(AnimationClip clip)
    {
        // The arrays run parallel to the clip's track lists, index for index, so a changed count
        // calls for new ones.
        if (bindings.TryGetValue(clip, out var b) && b.Numbers.Length == clip.numberTracks.Count && b.Sprites.Length == clip.spriteTracks.Count)
            return b;
        // new, or tracks were added to the clip since
        b = new Bindings(new NumberBinding[clip.numberTracks.Count], new SpriteRenderer?[clip.spriteTracks.Count]);
        bindings[clip] = b;
        return b;
    }

    sealed record Bindings(NumberBinding[] Numbers, SpriteRenderer?[] Sprites);

    struct NumberBinding
    {
        public Transform? Target;
        public float Rest;
        /// <summary>
        /// Tells a rest not yet read from one that is really 0.
        /// </summary>
        public bool HasRest;
    }

    Transform? Target(string path)
    {
        if (path.Length == 0) return Transform;
        // A failed search is stored as null and counts as a miss, so a child added later is found
        // without Rebind.
        if (!targets.TryGetValue(path, out var t) || t == null || t.GameObject.IsDestroyed)
        {
            t = Transform.Find(path);
            targets[path] = t;
        }
        return t;
    }

    SpriteRenderer? SpriteTarget(string path)
    {
        if (!spriteTargets.TryGetValue(path, out var r) || r == null || r.IsDestroyed)
        {
            r = Target(path)?.GameObject.GetComponent<SpriteRenderer>();
            spriteTargets[path] = r;
        }
        return r;
    }

    /// <summary>Forget cached targets after the object's children changed.</summary>
    public void Rebind()
    {
        // The rest pose stays: read again now, it would take animated values for the rest.
        targets.Clear();
        spriteTargets.Clear();
        bindings.Clear();
    }

    /// <summary>
    /// Alpha reads as 1 where the object has no colour target, and Write then does nothing.
    /// </summary>
    static float Read(Transform t, TrackProperty p) => p switch
    {
        TrackProperty.PositionX => t.LocalPosition.X,
        TrackProperty.PositionY => t.LocalPosition.Y,
        TrackProperty.ScaleX => t.LocalScale.X,
        TrackProperty.ScaleY => t.LocalScale.Y,
        TrackProperty.Rotation => t.LocalRotation,
        TrackProperty.Alpha => t.GameObject.GetComponent<IColorTarget>()?.Color.A ?? 1f,
        _ => 0f,
    };

    static void Write(Transform t, TrackProperty p, float v)
    {
        switch (p)
        {
            case TrackProperty.PositionX: t.LocalPosition = t.LocalPosition with { X = v }; break;
            case TrackProperty.PositionY: t.LocalPosition = t.LocalPosition with { Y = v }; break;
            case TrackProperty.ScaleX: t.LocalScale = t.LocalScale with { X = v }; break;
            case TrackProperty.ScaleY: t.LocalScale = t.LocalScale with { Y = v }; break;
            case TrackProperty.Rotation: t.LocalRotation = v; break;
            case TrackProperty.Alpha:
                if (t.GameObject.GetComponent<IColorTarget>() is { } c) c.Color = c.Color with { A = v };
                break;
        }
    }

    /// <summary>
    /// A struct held in an array: changes must go through an index or a ref, as a plain local is a
    /// copy.
    /// </summary>
    struct Layer
    {
        public AnimationClip? Clip;
        // the clip's, held here: the camp's trees and plants advance their layers every frame, mostly
        // with nothing else to do, and need not reach their clips for it
        public float Length;
        public bool Loop;
        public float Time;
        public float Weight;
        public bool Finished;
    }

}
