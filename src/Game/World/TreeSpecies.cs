namespace Pinewhisker.Game;

/// <summary>The kinds of tree: the map's own trees (plain and apple) and the planted cherry trees.</summary>
public enum TreeSpecies
{
    Normal = 0,
    Evergreen = 1,
    Apple = 2,
    SakuraR = 3,
    SakuraB = 4,
}
