namespace Pinewhisker.Game;

/// <summary>
/// One line of the item table. <paramref name="powerType"/> says what eating a food does:
/// 0 restores <paramref name="power"/> energy points; 1 restores <paramref name="power"/> percent of the
/// worker's maximum energy; 2..6 restore that percent and raise strength, dexterity, health, charm or luck
/// by one for good. A row made with <see cref="NameOnly"/> has a name and nothing else.
/// </summary>
public readonly record struct ItemRow(int id, string name, ItemType type, int power, int powerType, bool typed = true)
{
    /// <summary>A row that only names its id; the id takes the untyped fallback (a plain material).</summary>
    public static ItemRow NameOnly(int id, string name) => new(id, name, ItemType.Material, 0, 0, typed: false);
}
