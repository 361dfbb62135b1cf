using System.Numerics;

namespace Pinewhisker.Engine;

/// <summary>
/// Where a widget's own units land on the screen: the screen point of its pivot, its rotation
/// and its scale (pixels per own unit on each axis, negative when mirrored). The same rule as
/// <see cref="Transform"/>: a point is scaled, then rotated, then moved to the pivot.
/// </summary>
public readonly struct UISpace
{
    public UISpace(Vector2 position, float rotation, Vector2 scale)
    {
        Position = position;
        Rotation = rotation;
        Scale = scale;
        if (rotation == 0f) { Sin = 0f; Cos = 1f; }
        else (Sin, Cos) = MathF.SinCos(rotation * Mathf.Deg2Rad);
    }

    /// <summary>Screen point of the pivot, pixels from the bottom-left corner.</summary>
    public Vector2 Position { get; }

    /// <summary>Degrees, counter-clockwise as seen on the screen.</summary>
    public float Rotation { get; }

    public Vector2 Scale { get; }

    float Sin { get; }
    float Cos { get; }

    public static UISpace Identity => new(Vector2.Zero, 0f, Vector2.One);

    public Vector2 ToScreen(Vector2 local)
    {
        var p = local * Scale;
        if (Sin != 0f) p = new Vector2(p.X * Cos - p.Y * Sin, p.X * Sin + p.Y * Cos);
        return Position + p;
    }

    /// <summary>A screen movement in own units (no translation).</summary>
    public Vector2 VectorToLocal(Vector2 screenDelta)
    {
        var p = screenDelta;
        if (Sin != 0f) p = new Vector2(p.X * Cos + p.Y * Sin, -p.X * Sin + p.Y * Cos);
        return new Vector2(Scale.X == 0f ? 0f : p.X / Scale.X, Scale.Y == 0f ? 0f : p.Y / Scale.Y);
    }

    public Vector2 ToLocal(Vector2 screen) => VectorToLocal(screen - Position);

    /// <summary>The space of a child placed at <paramref name="localPosition"/> with its own rotation and scale.</summary>
    public UISpace Child(Vector2 localPosition, float localRotation, Vector2 localScale) =>
        new(ToScreen(localPosition), Rotation + localRotation, Scale * localScale);

    public bool SameAs(in UISpace other) => Position == other.Position && Rotation == other.Rotation && Scale == other.Scale;

    /// <summary>
    /// The screen rectangle of <paramref name="local"/> before rotation: the rectangle the host draws,
    /// then turns by <see cref="Rotation"/> about <see cref="Position"/>. Mirrored axes are reported as flips.
    /// </summary>
    public Rect UnrotatedScreenRect(Rect local, out bool flipX, out bool flipY)
    {
        var x0 = Position.X + local.X * Scale.X;
        var x1 = Position.X + local.XMax * Scale.X;
        var y0 = Position.Y + local.Y * Scale.Y;
        var y1 = Position.Y + local.YMax * Scale.Y;
        flipX = x1 < x0;
        flipY = y1 < y0;
        return Rect.FromMinMax(MathF.Min(x0, x1), MathF.Min(y0, y1), MathF.Max(x0, x1), MathF.Max(y0, y1));
    }

    /// <summary>The smallest screen rectangle holding <paramref name="local"/> (rotation included).</summary>
    public Rect ScreenBounds(Rect local)
    {
        if (Sin == 0f) return UnrotatedScreenRect(local, out _, out _);
        var a = ToScreen(local.Min);
        var b = ToScreen(new Vector2(local.XMax, local.Y));
        var c = ToScreen(local.Max);
        var d = ToScreen(new Vector2(local.X, local.YMax));
        var min = Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d));
        var max = Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d));
        return Rect.FromMinMax(min, max);
    }
}
