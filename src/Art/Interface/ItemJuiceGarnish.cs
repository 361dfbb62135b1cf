/*
 * Passed to ItemDrinkIcons.Juice, one value per juice item id.
 */
namespace Pinewhisker.Art;

internal enum ItemJuiceGarnish
{
    Carrot, Watermelon, Strawberry, Blueberry, Clover,
}
