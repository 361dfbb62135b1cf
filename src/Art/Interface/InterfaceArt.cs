/*
 * Maps each asset path to a function that paints its picture. Register runs once, when the type is
 * initialised, and fills both the ordered path list and the painter table; nothing is painted
 * until Draw looks a path up and calls its painter. Kit pieces come straight from their painters,
 * while icons and items go through Icon, which supplies the canvas and finishes the picture.
 */
using SkiaSharp;

namespace Pinewhisker.Art;

/// <summary>
/// The interface's pictures: the stretchable kit ("UI/..."), the icons ("Icon/...") and the item icons ("Item/...").
/// Everything is drawn at twice the 1280×720 reference layout, so PixelsPerUnit is 2 (two picture pixels per
/// reference pixel). Sizes and slice borders are listed in README.md next to this file.
/// </summary>
public sealed class InterfaceArt : IArtProvider
{
    /// <summary>Item ids 0..105 have an icon; "Item/14t" is the fishing rod as held in the paw.</summary>
    public const int ItemCount = 106;

    /// <summary>Icons are 128 picture pixels square: 64 reference pixels.</summary>
    public const int IconSize = 128;

    /// <summary>The action icons, by the names of the buttons and bubbles that show them.</summary>
    public static readonly string[] ActionIconNames =
    [
        "Cancel", "Cleaning", "Collect", "Collection", "Cook", "Craft", "Demolish", "Eat", "Farm",
        "Research", "Inventory", "Okay", "Recruit", "LevelUp", "Reinstall", "Shop", "InApp", "Skin",
    ];

    /// <summary>
    /// Must stay above painters: static fields are initialised in textual order, and Register adds
    /// to this list while painters is being set. ActionIconNames has to precede painters for the
    /// same reason.
    /// </summary>
    static readonly List<string> paths = [];
    static readonly Dictionary<string, Func<ArtImage>> painters = Register();

    /// <summary>
    /// Paths come out in the order in which Register adds them.
    /// </summary>
    public IEnumerable<string> Paths => paths;

    /// <summary>
    /// Runs the painter again on every call, as nothing is cached here; an unknown path gives null.
    /// </summary>
    public ArtImage? Draw(string path) => painters.TryGetValue(path, out var paint) ? paint() : null;

    static Dictionary<string, Func<ArtImage>> Register()
    {
        var map = new Dictionary<string, Func<ArtImage>>();
        // Keeps the list and the table in step. Registering a path twice makes map.Add throw,
        // which fails the initialisation of the whole type.
        void Add(string path, Func<ArtImage> paint)
        {
            paths.Add(path);
            map.Add(path, paint);
        }
        // The lambda postpones the work, so registering an icon allocates no picture.
        void AddIcon(string name, Action<SKCanvas> draw) => Add("Icon/" + name, () => Icon(draw));

        Add("UI/panel", UiKitPainter.Panel);
        Add("UI/panel_header", UiKitPainter.PanelHeader);
        Add("UI/button", () => UiKitPainter.Button(UiPalette.ButtonWood, false));
        Add("UI/button_pressed", () => UiKitPainter.Button(UiPalette.ButtonWood, true));
        Add("UI/button_accent", () => UiKitPainter.Button(UiPalette.Accent, false));
        Add("UI/button_accent_pressed", () => UiKitPainter.Button(UiPalette.Accent, true));
        Add("UI/button_positive", () => UiKitPainter.Button(UiPalette.Positive, false));
        Add("UI/button_positive_pressed", () => UiKitPainter.Button(UiPalette.Positive, true));
        Add("UI/button_warning", () => UiKitPainter.Button(UiPalette.Warning, false));
        Add("UI/button_warning_pressed", () => UiKitPainter.Button(UiPalette.Warning, true));
        Add("UI/bar_back", UiKitPainter.BarBack);
        Add("UI/bar_fill", () => UiKitPainter.BarFill(UiPalette.Positive));
        Add("UI/bar_fill_tint", () => UiKitPainter.BarFill(new SKColor(0xF4, 0xF4, 0xF4)));
        Add("UI/slot", UiKitPainter.Slot);
        Add("UI/badge", UiKitPainter.Badge);
        Add("UI/bubble", UiKitPainter.Bubble);
        Add("UI/bubble_icon", UiKitPainter.BubbleIcon);
        Add("UI/notice", UiKitPainter.Notice);
        Add("UI/round", () => UiKitPainter.Round(UiPalette.Cream));
        Add("UI/toggle_on", () => UiKitPainter.Toggle(true));
        Add("UI/toggle_off", () => UiKitPainter.Toggle(false));
        Add("UI/slider_knob", UiKitPainter.SliderKnob);
        Add("UI/shadow", UiKitPainter.Shadow);
        Add("UI/tab", () => UiKitPainter.Tab(false));
        Add("UI/tab_selected", () => UiKitPainter.Tab(true));
        Add("UI/sparkle", UiKitPainter.Sparkle);
        Add("UI/rays", UiGlowPainter.Rays);
        Add("UI/glow", UiGlowPainter.Glow);
        Add("UI/solid", UiGlowPainter.Solid);
        Add("UI/clock_face", UiClockPainter.Face);
        Add("UI/clock_hand", UiClockPainter.Hand);

        AddIcon("PineCone", UiIconPainter.PineCone);
        AddIcon("GoldCone", UiIconPainter.GoldCone);
        AddIcon("Energy", UiIconPainter.Energy);
        AddIcon("Exp", UiIconPainter.Exp);
        AddIcon("Reputation", UiIconPainter.Reputation);
        AddIcon("Level", UiIconPainter.Level);
        // A foreach variable is new in each round, so each lambda keeps its own name.
        // UiActionIconPainter.Draw receives that same name, so an entry added to the array must
        // also be one it can draw.
        foreach (var name in ActionIconNames) AddIcon(name, c => UiActionIconPainter.Draw(c, name));
        AddIcon("Settings", UiIconPainter.Settings);
        AddIcon("Close", UiIconPainter.Close);
        AddIcon("Quest", UiIconPainter.Quest);
        AddIcon("Build", UiIconPainter.Build);
        AddIcon("Music", c => UiIconPainter.Music(c, true));
        AddIcon("MusicOff", c => UiIconPainter.Music(c, false));
        AddIcon("Effects", c => UiIconPainter.Effects(c, true));
        AddIcon("EffectsOff", c => UiIconPainter.Effects(c, false));
        AddIcon("Lock", UiIconPainter.Lock);
        AddIcon("Map", UiIconPainter.Map);
        AddIcon("Home", UiIconPainter.Home);
        AddIcon("Time", UiIconPainter.Time);
        AddIcon("Arrow", UiIconPainter.Arrow);
        AddIcon("Paw", UiIconPainter.PawIcon);

        for (int id = 0; id < ItemCount; id++)
        {
            // A for loop shares one variable between all its rounds. Without this copy each lambda
            // would see the final value, 106, when it is called later.
            int item = id;
            Add("Item/" + id, () => Icon(c => ItemIconPainter.Draw(c, item)));
        }
        // The suffix keeps this path apart from "Item/14", which the loop has already registered.
        Add("Item/14t", HeldFishingRod);
        return map;
    }

    static ArtImage Icon(Action<SKCanvas> draw)
    {
        // Painters work in a square of 100 units; the factor 128 / 100 = 1.28 fits it to the
        // picture's pixels.
        using var pic = new UiPicture(IconSize, IconSize, IconSize / 100f);
        draw(pic.Canvas);
        return pic.Finish(UiKitPainter.Scale);
    }

    /// <summary>The rod as a worker holds it: hung on its grip, the tip reaching up and forward.</summary>
    static ArtImage HeldFishingRod()
    {
        using var pic = new UiPicture(IconSize, IconSize, IconSize / 100f);
        ItemToolIcons.HeldRod(pic.Canvas);
        // The grip is given in the 100-unit square with y downwards, while the pivot is a fraction
        // counted from the bottom, hence the subtraction: a grip at y 80 would give a pivotY of
        // 0.2.
        return pic.Finish(UiKitPainter.Scale, pivotX: ItemToolIcons.HeldRodGripX / 100f, pivotY: 1f - ItemToolIcons.HeldRodGripY / 100f);
    }
}
