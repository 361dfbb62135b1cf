using System.Numerics;

namespace Pinewhisker.Engine;

/// <summary>
/// A picture by asset path, with its size and pivot. The host fills in the pixels and keeps its
/// texture in <see cref="Texture"/>; headless runs leave it empty. A sprite may also be made
/// before its picture exists: its shape is then learned the first time anything asks for it, so
/// pictures that never come near the screen are never drawn.
/// </summary>
public sealed class Sprite
{
    int pixelWidth;
    int pixelHeight;
    Vector2 pivot;
    float pixelsPerUnit;
    Vector4 border;
    Action<Sprite>? draw;

    public Sprite(string name, int pixelWidth, int pixelHeight, Vector2 pivot, float pixelsPerUnit = 96f)
    {
        Name = name;
        SetShape(pixelWidth, pixelHeight, pivot, pixelsPerUnit, Vector4.Zero);
    }

    /// <summary>
    /// A sprite whose picture is drawn when its shape is first read: <paramref name="draw"/> runs
    /// once and must call <see cref="SetShape"/>.
    /// </summary>
    public Sprite(string name, Action<Sprite> draw)
    {
        Name = name;
        pixelsPerUnit = 96f;
        this.draw = draw;
    }

    public string Name { get; }

    public int PixelWidth
    {
        get
        {
            EnsureDrawn();
            return pixelWidth;
        }
    }

    public int PixelHeight
    {
        get
        {
            EnsureDrawn();
            return pixelHeight;
        }
    }

    /// <summary>Fractions of the size from the left and from the bottom.</summary>
    public Vector2 Pivot
    {
        get
        {
            EnsureDrawn();
            return pivot;
        }
    }

    public float PixelsPerUnit
    {
        get
        {
            EnsureDrawn();
            return pixelsPerUnit;
        }
    }

    /// <summary>Stretchable border in pixels (left, bottom, right, top); all zero for plain pictures.</summary>
    public Vector4 Border
    {
        get
        {
            EnsureDrawn();
            return border;
        }
        init => border = value;
    }

    /// <summary>False while the picture of a sprite made before it is still to be drawn.</summary>
    public bool IsDrawn => draw == null;

    public bool IsSliced => Border != Vector4.Zero;

    /// <summary>Size in world units (or reference pixels for the interface, where pixels per unit is 1).</summary>
    public Vector2 Size => new(PixelWidth / PixelsPerUnit, PixelHeight / PixelsPerUnit);

    /// <summary>The host's texture for this picture.</summary>
    public object? Texture { get; set; }

    /// <summary>The host's copy of the picture at half its size, for showing it small; empty until the host makes one.</summary>
    public object? HalfTexture { get; set; }

    /// <summary>Draws the picture now if it waits to be drawn.</summary>
    public void EnsureDrawn()
    {
        if (draw is not { } pending) return;
        draw = null;
        pending(this);
    }

    /// <summary>Gives the sprite its shape; the drawing of a sprite made before its picture calls this.</summary>
    public void SetShape(int pixelWidth, int pixelHeight, Vector2 pivot, float pixelsPerUnit, Vector4 border)
    {
        this.pixelWidth = pixelWidth;
        this.pixelHeight = pixelHeight;
        this.pivot = pivot;
        this.pixelsPerUnit = pixelsPerUnit <= 0 ? 96f : pixelsPerUnit;
        this.border = border;
    }

    public override string ToString() => Name;
}
