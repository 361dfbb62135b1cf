namespace Pinewhisker.Game;

/// <summary>What a farm can grow; the value is the number in the crop's picture ("Farm/3_1").</summary>
public enum CropType
{
    SweetPotato = 0,
    Tomato = 1,
    Watermelon = 2,
    Carrot = 3,
    Strawberry = 4,
    Catnip = 5,
    Barley = 6,
    Flower = 7,
    FlowerS = 8,
    Mushroom = 9,
}
