namespace Pinewhisker.Art;

/// <summary>The three drawn facings; the game mirrors the side view for a cat facing right.</summary>
internal enum CatFacing
{
    Front,
    Side,
    Back,
}
