/*
 * Passed to ItemNatureIcons.Flower, one value per flower item id.
 */
namespace Pinewhisker.Art;

internal enum ItemFlowerKind
{
    Daisy, Round, Bell, Mystic, CatHand, CatPaw,
}
