namespace Pinewhisker.Game;

/// <summary>
/// A material of a research level: <see cref="baseCount"/> at level 0, then either
/// <see cref="perLevel"/> more per level or, when it <see cref="doubles"/>, twice as many per level.
/// </summary>
public readonly record struct ResearchMaterial(int id, int baseCount, int perLevel, bool doubles)
{
    public static ResearchMaterial Plus(int id, int baseCount, int perLevel) => new(id, baseCount, perLevel, false);

    public static ResearchMaterial Doubling(int id, int baseCount) => new(id, baseCount, 0, true);

    public static ResearchMaterial Fixed(int id, int count) => new(id, count, 0, false);

    public int CountAt(int level) => doubles ? baseCount << level : baseCount + perLevel * level;
}
