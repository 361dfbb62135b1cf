/*
 * Holds one step of a Tween chain and moves its value from From to To. Tween.Advance calls Begin
 * once, when the step's group first runs, then Apply with the time since the group began until
 * Finished is set. Each kind of value travels in a Vector4, packed by Read and unpacked by Write,
 * so one blend serves all channels.
 */
using System.Numerics;

namespace Pinewhisker.Engine;

/// <summary>One timed change of one value; steps of a group run side by side.</summary>
internal sealed class TweenStep
{
    public TweenChannel Channel;
    public object? Target;
    /// <summary>
    /// Read from the target by Begin, except on the Value channel, where Tween.Value sets it and
    /// Begin is skipped. A yoyo loop swaps it with To.
    /// </summary>
    public Vector4 From;
    public Vector4 To;
    public float Duration;
    public Ease Ease = Ease.OutQuad;
    public Action? OnComplete;
    public Action<float>? OnValue;
    public bool Started;
    public bool Finished;

    public void Begin()
    {
        Started = true;
        From = Read();
    }

    public void Apply(float elapsed)
    {
        // A zero or negative duration counts as complete at once, which also avoids dividing by
        // zero.
        var t = Duration <= 0f ? 1f : Mathf.Clamp01(elapsed / Duration);
        var k = Easing.Apply(Ease, t);
        Write(From + (To - From) * k);
        // Tests t rather than k, because an overshooting ease can take k past 1 before the time is
        // up.
        if (t >= 1f) Finished = true;
    }

    Vector4 Read()
    {
        switch (Channel)
        {
            case TweenChannel.Scale when Target is Transform t: return new Vector4(t.LocalScale, 0);
            // The single-axis moves store the whole position, though Write later uses just their
            // own axis.
            case TweenChannel.Move or TweenChannel.MoveX or TweenChannel.MoveY when Target is Transform t: return new Vector4(t.Position, 0);
            case TweenChannel.LocalMove when Target is Transform t: return new Vector4(t.LocalPosition, 0);
            case TweenChannel.Rotate when Target is Transform t: return new Vector4(t.LocalRotation, 0, 0, 0);
            case TweenChannel.Color or TweenChannel.Fade when Target is IColorTarget c:
                var col = c.Color;
                return new Vector4(col.R, col.G, col.B, col.A);
            case TweenChannel.Anchored when Target is IAnchoredTarget a: return new Vector4(a.AnchoredPosition, 0, 0);
            // Wait, Value and a target of the wrong type keep the From they have.
            default: return From;
        }
    }

    void Write(Vector4 v)
    {
        switch (Channel)
        {
            case TweenChannel.Scale when Target is Transform t: t.LocalScale = new Vector3(v.X, v.Y, v.Z); break;
            case TweenChannel.Move when Target is Transform t: t.Position = new Vector3(v.X, v.Y, v.Z); break;
            // Takes the other axes from the current position, so a MoveX and a MoveY in one group
            // don't overwrite each other. Fade does the same with the colour's R, G and B.
            case TweenChannel.MoveX when Target is Transform t: t.Position = t.Position with { X = v.X }; break;
            case TweenChannel.MoveY when Target is Transform t: t.Position = t.Position with { Y = v.Y }; break;
            case TweenChannel.LocalMove when Target is Transform t: t.LocalPosition = new Vector3(v.X, v.Y, v.Z); break;
            case TweenChannel.Rotate when Target is Transform t: t.LocalRotation = v.X; break;
            case TweenChannel.Color when Target is IColorTarget c: c.Color = new Color(v.X, v.Y, v.Z, v.W); break;
            case TweenChannel.Fade when Target is IColorTarget c: c.Color = c.Color with { A = v.W }; break;
            case TweenChannel.Anchored when Target is IAnchoredTarget a: a.AnchoredPosition = new Vector2(v.X, v.Y); break;
            // Wait has no case here: it changes nothing and only holds its group open until its
            // time is up.
            case TweenChannel.Value: OnValue?.Invoke(v.X); break;
        }
    }
}
