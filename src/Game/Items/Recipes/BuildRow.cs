namespace Pinewhisker.Game;

/// <summary>
/// One line of the building table: the name shown in the build menu, what is placed, the materials,
/// the tool lent to the builder, seconds and energy of the work, and the price for buying it outright.
/// </summary>
public readonly record struct BuildRow(
    int index, string name, PlacableObjectID building, (int id, int count)[] materials, int tool,
    float time, int energy, bool isPineCone, int price);
