namespace Pinewhisker.Game;

/// <summary>The three statues; a statue's id is 16 plus its type.</summary>
public enum StatueType
{
    NyanCat = 0,
    LongCat = 1,
    BongoCat = 2,
}
