namespace Pinewhisker.Game;

/// <summary>Which class a catalogue row builds, and so what it counts.</summary>
public enum QuestKind
{
    Item,
    Buy,
    Coffee,
    Cook,
    Craft,
    Fish,
    Syrup,
    Water,
    Build,
    Money,
    CampLevel,
    Recruit,
    Collect,
    CampFire,
    Research,
}
