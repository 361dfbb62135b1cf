namespace Pinewhisker.Game;

/// <summary>What an item is for. No item is an <see cref="Equip"/> or a <see cref="Skin"/> yet.</summary>
public enum ItemType
{
    /// <summary>Building or crafting material.</summary>
    Material = 0,

    /// <summary>Lent to a worker while it works, then given back.</summary>
    Tool = 1,

    /// <summary>A cooking ingredient that cannot be eaten as it is.</summary>
    FoodMat = 2,

    /// <summary>A worker can eat it or pack it into a lunch box.</summary>
    Food = 3,

    /// <summary>Planted in the vegetable garden.</summary>
    Seed = 4,

    Equip = 5,
    Skin = 6,
}
