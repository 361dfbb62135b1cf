namespace Pinewhisker.Game;

/// <summary>The icon of a ring button or a bubble; each one's picture is "Icon/" + its name.</summary>
public enum ActionIconType
{
    Cancel = 0,
    Cleaning = 1,
    Collect = 2,
    Collection = 3,
    Cook = 4,
    Craft = 5,
    Demolish = 6,
    Eat = 7,
    Farm = 8,
    Research = 9,
    Inventory = 10,
    Okay = 11,
    Recruit = 12,
    LevelUp = 13,
    Reinstall = 14,
    Shop = 15,
    InApp = 16,
    Skin = 17,
}
