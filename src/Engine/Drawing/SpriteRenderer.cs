namespace Pinewhisker.Engine;

/// <summary>Draws one sprite at its object's transform, tinted and optionally flipped.</summary>
public sealed class SpriteRenderer : Renderer, IColorTarget
{
    public Sprite? Sprite { get; set; }
    public Color Color { get; set; } = Color.White;
    public bool FlipX { get; set; }
    public bool FlipY { get; set; }

    /// <summary>Draw the sprite stretched to this size in world units instead of its own (zero: its own).</summary>
    public System.Numerics.Vector2 DrawSize { get; set; }
}
