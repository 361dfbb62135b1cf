using System.Numerics;

namespace Pinewhisker.Engine;

/// <summary>Something with a colour an animation can change (sprites, images, texts).</summary>
public interface IColorTarget
{
    Color Color { get; set; }
}

/// <summary>An interface rectangle whose anchored position an animation can move.</summary>
public interface IAnchoredTarget
{
    Vector2 AnchoredPosition { get; set; }
}
