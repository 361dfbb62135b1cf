namespace Pinewhisker.Game;

/// <summary>
/// A number a research explanation shows: the line's effect at a level, with its sign and unit kept on
/// the number. Below the top level it reads "now -> next", at the top "now (최대치)".
/// </summary>
public readonly record struct ResearchShown(Func<int, int> valueAt, string prefix = "", string unit = "")
{
    public string Describe(int level) => level < ResearchRecipes.TopLevel
        ? Write(level) + " -> " + Write(level + 1)
        : Write(level) + " (최대치)";

    string Write(int level) => prefix + valueAt(level) + unit;
}
