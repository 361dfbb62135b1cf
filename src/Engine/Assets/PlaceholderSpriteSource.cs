using System.Numerics;

namespace Pinewhisker.Engine;

/// <summary>Headless runs: every path is a one-unit sprite without pixels.</summary>
public sealed class PlaceholderSpriteSource : ISpriteSource
{
    public Sprite? Load(string path) => new(path, 96, 96, new Vector2(0.5f, 0.5f));
}
