/*
 * The coffees whose cup, colours and decoration ItemDrinkIcons.Coffee chooses.
 */
namespace Pinewhisker.Art;

internal enum ItemCoffeeKind
{
    Espresso, Americano, Latte, SweetPotatoLatte, CatnipLatte,
}
