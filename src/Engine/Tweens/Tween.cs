using System.Numerics;

namespace Pinewhisker.Engine;

/// <summary>
/// A chain of value animations on one target. Steps added one after another run together;
/// <see cref="Then"/> starts a new group that begins when the previous one has ended:
/// <c>frame.Tween().ScaleTo(1.1f, 0.2f).Then().ScaleTo(1f, 0.1f);</c>
/// </summary>
public sealed class Tween
{
    readonly List<List<TweenStep>> groups = [[]];
    int group;
    float elapsed;
    int loopsLeft;
    bool yoyo;

    internal Tween(object key, Transform? transform, object? colorTarget)
    {
        Key = key;
        TransformTarget = transform;
        ColorTarget = colorTarget;
    }

    /// <summary>What <see cref="Tweens.KillAll"/> finds this chain by.</summary>
    public object Key { get; }
    internal Transform? TransformTarget { get; }
    internal object? ColorTarget { get; }
    public bool IsDone { get; private set; }
    public bool IgnoreTimeScale { get; private set; }
    Action? onAllComplete;

    List<TweenStep> Building => groups[^1];
    TweenStep? Last => Building.Count > 0 ? Building[^1] : groups.Count > 1 && groups[^2].Count > 0 ? groups[^2][^1] : null;

    public Tween ScaleTo(float scale, float duration) => ScaleTo(new Vector3(scale, scale, 1f), duration);
    public Tween ScaleTo(Vector3 scale, float duration) => Add(TweenChannel.Scale, TransformTarget, new Vector4(scale, 0), duration);
    public Tween MoveTo(Vector3 position, float duration) => Add(TweenChannel.Move, TransformTarget, new Vector4(position, 0), duration);
    public Tween MoveXTo(float x, float duration) => Add(TweenChannel.MoveX, TransformTarget, new Vector4(x, 0, 0, 0), duration);
    public Tween MoveYTo(float y, float duration) => Add(TweenChannel.MoveY, TransformTarget, new Vector4(0, y, 0, 0), duration);
    public Tween LocalMoveTo(Vector3 position, float duration) => Add(TweenChannel.LocalMove, TransformTarget, new Vector4(position, 0), duration);
    public Tween RotateTo(float degrees, float duration) => Add(TweenChannel.Rotate, TransformTarget, new Vector4(degrees, 0, 0, 0), duration);
    public Tween ColorTo(Color color, float duration) => Add(TweenChannel.Color, ColorTarget, new Vector4(color.R, color.G, color.B, color.A), duration);
    public Tween FadeTo(float alpha, float duration) => Add(TweenChannel.Fade, ColorTarget, new Vector4(0, 0, 0, alpha), duration);
    public Tween AnchoredTo(Vector2 position, float duration) => Add(TweenChannel.Anchored, ColorTarget as IAnchoredTarget ?? (object?)TransformTarget?.GameObject.GetComponent<IAnchoredTarget>(), new Vector4(position, 0, 0), duration);

    /// <summary>Waits before the next group.</summary>
    public Tween Wait(float seconds) => Add(TweenChannel.Wait, null, default, seconds);

    /// <summary>Animates a plain number from <paramref name="from"/> to <paramref name="to"/>, handing each value to <paramref name="onValue"/>.</summary>
    public Tween Value(float from, float to, float duration, Action<float> onValue)
    {
        Add(TweenChannel.Value, null, new Vector4(to, 0, 0, 0), duration);
        var step = Building[^1];
        step.OnValue = onValue;
        step.From = new Vector4(from, 0, 0, 0);
        return this;
    }

    /// <summary>What follows begins once everything before has ended.</summary>
    public Tween Then()
    {
        if (Building.Count > 0) groups.Add([]);
        return this;
    }

    /// <summary>The easing of the step just added.</summary>
    public Tween Ease(Ease ease)
    {
        if (Last is { } step) step.Ease = ease;
        return this;
    }

    /// <summary>Called when the step just added ends.</summary>
    public Tween OnComplete(Action callback)
    {
        if (Last is { } step) step.OnComplete += callback;
        return this;
    }

    /// <summary>Called when the whole chain ends.</summary>
    public Tween OnEnd(Action callback)
    {
        onAllComplete += callback;
        return this;
    }

    /// <summary>Runs the chain again <paramref name="times"/> more times (−1: forever); with yoyo every other run goes back.</summary>
    public Tween Loop(int times = -1, bool yoyo = false)
    {
        loopsLeft = times;
        this.yoyo = yoyo;
        return this;
    }

    public Tween Unscaled()
    {
        IgnoreTimeScale = true;
        return this;
    }

    public void Kill() => IsDone = true;

    Tween Add(TweenChannel channel, object? target, Vector4 to, float duration)
    {
        if (target == null && channel is not (TweenChannel.Wait or TweenChannel.Value))
        {
            Log.Write($"tween {channel} on {Key} has nothing to animate");
            return this;
        }
        Building.Add(new TweenStep { Channel = channel, Target = target, To = to, Duration = duration });
        return this;
    }

    /// <summary>Advances the chain; true when it has ended.</summary>
    internal bool Advance(float dt)
    {
        if (IsDone) return true;
        if (TransformTarget is { GameObject.IsDestroyed: true }) { IsDone = true; return true; }
        elapsed += dt;
        while (group < groups.Count)
        {
            var steps = groups[group];
            var allFinished = true;
            var longest = 0f;
            for (var i = 0; i < steps.Count; i++)
            {
                var step = steps[i];
                if (step.Duration > longest) longest = step.Duration;
                if (step.Finished) continue;
                if (!step.Started && step.Channel != TweenChannel.Value) step.Begin();
                step.Started = true;
                step.Apply(elapsed);
                if (step.Finished)
                {
                    step.OnComplete?.Invoke();
                    if (IsDone) return true;
                }
                else allFinished = false;
            }
            if (!allFinished) return false;
            elapsed -= longest;
            group++;
        }
        if (loopsLeft != 0) { Restart(); return false; }
        IsDone = true;
        onAllComplete?.Invoke();
        return true;
    }

    void Restart()
    {
        if (loopsLeft > 0) loopsLeft--;
        group = 0;
        foreach (var steps in groups)
            foreach (var step in steps)
            {
                // every step has read its starting value on the first run; later runs reuse it
                step.Finished = false;
                step.Started = true;
                if (yoyo && step.Channel != TweenChannel.Wait) (step.From, step.To) = (step.To, step.From);
            }
        if (yoyo)
        {
            groups.Reverse();
        }
    }
}
