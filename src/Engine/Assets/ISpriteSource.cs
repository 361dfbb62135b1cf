namespace Pinewhisker.Engine;

/// <summary>Where sprites come from: the art host draws them, tests describe them without pixels.</summary>
public interface ISpriteSource
{
    /// <summary>The sprite at this path, or null when there is none.</summary>
    Sprite? Load(string path);
}
