using System.Numerics;

namespace Pinewhisker.Engine;

/// <summary>
/// A picture by asset path, with its size and pivot. The host fills in the pixels and keeps its
/// texture in <see cref="Texture"/>; headless runs leave it empty.
/// </summary>
public sealed class Sprite
{
    public Sprite(string name, int pixelWidth, int pixelHeight, Vector2 pivot, float pixelsPerUnit = 96f)
    {
        Name = name;
        PixelWidth = pixelWidth;
        PixelHeight = pixelHeight;
        Pivot = pivot;
        PixelsPerUnit = pixelsPerUnit <= 0 ? 96f : pixelsPerUnit;
    }

    public string Name { get; }
    public int PixelWidth { get; }
    public int PixelHeight { get; }

    /// <summary>Fractions of the size from the left and from the bottom.</summary>
    public Vector2 Pivot { get; }

    public float PixelsPerUnit { get; }

    /// <summary>Stretchable border in pixels (left, bottom, right, top); all zero for plain pictures.</summary>
    public Vector4 Border { get; init; }

    public bool IsSliced => Border != Vector4.Zero;

    /// <summary>Size in world units (or reference pixels for the interface, where pixels per unit is 1).</summary>
    public Vector2 Size => new(PixelWidth / PixelsPerUnit, PixelHeight / PixelsPerUnit);

    /// <summary>The host's texture for this picture.</summary>
    public object? Texture { get; set; }

    public override string ToString() => Name;
}
