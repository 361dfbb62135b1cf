/*
 * Maps an item id to one drawing call on the canvas it is given. Draw is a single switch: the id
 * picks a method in one of the icon classes, and the arguments carry what sets related items
 * apart, such as colours, kind, topping or number of tiers. The only state is a set of fixed
 * colours shared between cases. Draw neither scales nor clears, so the caller must pass a canvas
 * that fits a layout of about 100 by 100 units. An id without a case ends in the parcel of
 * ItemMaterialIcons.Unknown instead of an error.
 */
using SkiaSharp;

namespace Pinewhisker.Art;

/// <summary>Which drawing each item id gets. The families share shapes; colours and trimmings tell them apart.</summary>
internal static class ItemIconPainter
{
    /// <summary>
    /// Yellow, Red and Blue each serve a dye (24 to 26) and the petals of a flower (33 to 35), so
    /// changing one keeps the pair matched.
    /// </summary>
    static readonly SKColor Yellow = new(0xF7, 0xD0, 0x4A);
    static readonly SKColor Red = new(0xE8, 0x5B, 0x5B);
    static readonly SKColor Blue = new(0x6C, 0x9F, 0xE0);
    /// <summary>
    /// Used for the jam and again for the cream topping. ItemFoodIcons.Cream picks its fruit by
    /// comparing red with blue, so this must keep more blue than red, and Strawberry more red than
    /// blue.
    /// </summary>
    static readonly SKColor Blueberry = new(0x5D, 0x6F, 0xC4);
    static readonly SKColor Strawberry = new(0xE8, 0x4E, 0x5C);

    /// <summary>
    /// The case numbers are the item ids, so renumbering a case gives an existing item another
    /// picture. Ids 86 to 88, 95 and 96, negative ids and those above 104 have no case. For
    /// example, 84 draws a lunch box with two tiers, while 86 goes to the default.
    /// </summary>
    public static void Draw(SKCanvas c, int id)
    {
        switch (id)
        {
            case 0: ItemMaterialIcons.Log(c); break;
            // The flag chooses between two rough boards and, for id 2, three paler ones tied with
            // string.
            case 1: ItemMaterialIcons.Lumber(c, false); break;
            case 2: ItemMaterialIcons.Lumber(c, true); break;
            case 3: ItemMaterialIcons.Pebble(c); break;
            case 4: ItemMaterialIcons.StoneBlock(c); break;
            case 5: ItemMaterialIcons.Fibre(c); break;
            case 6: ItemMaterialIcons.Clay(c); break;
            case 7: ItemMaterialIcons.Cloth(c); break;
            case 8: ItemMaterialIcons.Rope(c); break;
            case 9: ItemDrinkIcons.WaterBottle(c); break;
            case 10: ItemToolIcons.Hammer(c); break;
            case 11: ItemToolIcons.Axe(c); break;
            case 12: ItemToolIcons.Pickaxe(c); break;
            case 13: ItemToolIcons.Hoe(c); break;
            case 14: ItemToolIcons.FishingRod(c); break;
            case 15: ItemToolIcons.Knife(c); break;
            case 16: ItemToolIcons.Bucket(c); break;
            case 17: ItemToolIcons.Mortar(c); break;
            case 18: ItemToolIcons.Barrel(c); break;
            case 19: ItemToolIcons.CoffeeMachine(c); break;
            case 20: ItemFoodIcons.RawRamen(c); break;
            case 21: ItemFoodIcons.Ramen(c); break;
            case 22: ItemMaterialIcons.Sap(c); break;
            case 23: ItemDrinkIcons.Syrup(c); break;
            case 24: ItemDrinkIcons.Dye(c, Yellow); break;
            case 25: ItemDrinkIcons.Dye(c, Red); break;
            case 26: ItemDrinkIcons.Dye(c, Blue); break;
            // The last colour is written out here because no other case needs it; only the jam
            // colour is shared.
            case 27: ItemDrinkIcons.Jam(c, Blueberry, new SKColor(0x8E, 0xB8, 0xE6)); break;
            case 28: ItemDrinkIcons.Jam(c, Strawberry, new SKColor(0xF6, 0xB3, 0xB5)); break;
            case 29: ItemDrinkIcons.WoodOil(c); break;
            case 30: ItemNatureIcons.Fish(c, new SKColor(0xC9, 0xD6, 0xE0), new SKColor(0xF4, 0xF8, 0xFB), ItemFishKind.Carp); break;
            case 31: ItemNatureIcons.Fish(c, new SKColor(0x7F, 0x9D, 0xB8), new SKColor(0xEE, 0xF2, 0xF5), ItemFishKind.Shark); break;
            // GrilledFish draws this same River kind in browner colours, so a change to that shape
            // shows in id 76 as well.
            case 32: ItemNatureIcons.Fish(c, new SKColor(0x9C, 0xB8, 0x7A), new SKColor(0xF1, 0xE6, 0xB8), ItemFishKind.River); break;
            case 33: ItemNatureIcons.Flower(c, Yellow, new SKColor(0xE0, 0x8A, 0x3C), ItemFlowerKind.Daisy); break;
            case 34: ItemNatureIcons.Flower(c, Red, new SKColor(0xF7, 0xD0, 0x4A), ItemFlowerKind.Round); break;
            case 35: ItemNatureIcons.Flower(c, Blue, new SKColor(0xFF, 0xF6, 0xE6), ItemFlowerKind.Bell); break;
            case 36: ItemNatureIcons.Flower(c, new SKColor(0xB7, 0x8C, 0xE8), new SKColor(0xFF, 0xE0, 0x8A), ItemFlowerKind.Mystic); break;
            case 37: ItemNatureIcons.Flower(c, new SKColor(0xFF, 0xC2, 0xCF), new SKColor(0xFF, 0xF6, 0xE6), ItemFlowerKind.CatHand); break;
            case 38: ItemNatureIcons.Flower(c, new SKColor(0xFF, 0xA8, 0x7A), new SKColor(0xFF, 0xE9, 0xD6), ItemFlowerKind.CatPaw); break;
            case 39: ItemNatureIcons.Mushroom(c, new SKColor(0xD9, 0x6A, 0x4E), false); break;
            case 40: ItemNatureIcons.Mushroom(c, new SKColor(0xF2, 0xA6, 0xC0), true); break;
            // Ten ids share one method, which receives the id itself to tell them apart. The
            // compiler rejects a later single case from 41 to 50, so an exception for one of them
            // has to stand above this line.
            case >= 41 and <= 50: ItemSeedIcons.Packet(c, id); break;
            case 51: ItemNatureIcons.SweetPotato(c); break;
            case 52: ItemNatureIcons.Tomato(c); break;
            case 53: ItemNatureIcons.Watermelon(c); break;
            case 54: ItemNatureIcons.Carrot(c); break;
            case 55: ItemNatureIcons.Strawberry(c); break;
            case 56: ItemNatureIcons.Catnip(c); break;
            case 57: ItemNatureIcons.Barley(c); break;
            case 58: ItemNatureIcons.Blueberry(c); break;
            case 59: ItemNatureIcons.CoffeeBean(c); break;
            case 60: ItemNatureIcons.Peach(c); break;
            case 61: ItemFoodIcons.RoastSweetPotato(c); break;
            case 62: ItemDrinkIcons.Ketchup(c); break;
            case 63: ItemFoodIcons.WatermelonSlice(c); break;
            // The four fruit and vegetable juices differ only in colour and garnish; the fifth
            // call to Juice is id 82, further down.
            case 64: ItemDrinkIcons.Juice(c, new SKColor(0xF5, 0x9A, 0x3C), ItemJuiceGarnish.Carrot); break;
            case 65: ItemDrinkIcons.Juice(c, new SKColor(0xF0, 0x6E, 0x78), ItemJuiceGarnish.Watermelon); break;
            case 66: ItemDrinkIcons.Juice(c, new SKColor(0xF5, 0x8F, 0xA8), ItemJuiceGarnish.Strawberry); break;
            case 67: ItemDrinkIcons.Juice(c, new SKColor(0x8A, 0x7C, 0xD6), ItemJuiceGarnish.Blueberry); break;
            case 68: ItemFoodIcons.CatnipCandy(c); break;
            case 69: ItemFoodIcons.FlourSack(c); break;
            case 70: ItemFoodIcons.Bread(c); break;
            // Ids 71 to 75 pass nothing but the kind, so every difference between the coffees is
            // made inside Coffee.
            case 71: ItemDrinkIcons.Coffee(c, ItemCoffeeKind.Espresso); break;
            case 72: ItemDrinkIcons.Coffee(c, ItemCoffeeKind.Americano); break;
            case 73: ItemDrinkIcons.Coffee(c, ItemCoffeeKind.Latte); break;
            case 74: ItemDrinkIcons.Coffee(c, ItemCoffeeKind.SweetPotatoLatte); break;
            case 75: ItemDrinkIcons.Coffee(c, ItemCoffeeKind.CatnipLatte); break;
            case 76: ItemFoodIcons.GrilledFish(c); break;
            case 77: ItemFoodIcons.GrilledMushroom(c); break;
            case 78: ItemFoodIcons.Toast(c, ItemToastTopping.Plain); break;
            case 79: ItemFoodIcons.Toast(c, ItemToastTopping.Strawberry); break;
            case 80: ItemFoodIcons.Toast(c, ItemToastTopping.Blueberry); break;
            case 81: ItemFoodIcons.Toast(c, ItemToastTopping.Butter); break;
            // Has the same numbers as Yellow but is written out, so a change to that field doesn't
            // reach this drink.
            case 82: ItemDrinkIcons.Juice(c, new SKColor(0xF7, 0xD0, 0x4A), ItemJuiceGarnish.Clover); break;
            // The argument is the number of tiers; LunchBox is laid out for 1 to 3 and derives the
            // contents from it.
            case 83: ItemFoodIcons.LunchBox(c, 1); break;
            case 84: ItemFoodIcons.LunchBox(c, 2); break;
            case 85: ItemFoodIcons.LunchBox(c, 3); break;
            case 89: ItemDrinkIcons.Milk(c); break;
            case 90: ItemFoodIcons.Cheese(c); break;
            case 91: ItemFoodIcons.Butter(c); break;
            // Null means no topping, so neither sauce nor fruit is drawn.
            case 92: ItemFoodIcons.Cream(c, null); break;
            case 93: ItemFoodIcons.Cream(c, Strawberry); break;
            case 94: ItemFoodIcons.Cream(c, Blueberry); break;
            case 97: ItemFoodIcons.Cake(c, ItemCakeKind.Cheese); break;
            case 98: ItemFoodIcons.Cake(c, ItemCakeKind.Cream); break;
            case 99: ItemFoodIcons.Cake(c, ItemCakeKind.Strawberry); break;
            case 100: ItemFoodIcons.Cake(c, ItemCakeKind.Blueberry); break;
            case 101: ItemMaterialIcons.Paper(c); break;
            case 102: ItemMaterialIcons.Pencil(c); break;
            case 103: ItemMaterialIcons.Charcoal(c); break;
            case 104: ItemMaterialIcons.Coal(c); break;
            // Catches the gaps in the numbering as well as ids outside the range, so a new item
            // shows the parcel until it gets a case.
            default: ItemMaterialIcons.Unknown(c); break;
        }
    }
}
