/*
 * Registers factories that build the placement guide and the empty-lot markers out of game
 * objects, keyed by asset path. Register has to run before a building asks for its guide:
 * MakeGuide in BuildingObject instantiates BuildingGuide.assetPath, and with no guide there are no
 * OK and cancel buttons to end a placement. Guide wires its parts into the BuildingGuide component
 * but knows nothing of the building; MakeGuide passes the footprint and the drag and confirm
 * callbacks through Init afterwards.
 */
using System.Numerics;
using Pinewhisker.Engine;

namespace Pinewhisker.Game;

/// <summary>The placement guide and the empty-lot markers, built in code under the paths the buildings ask for.</summary>
public static class BuildingPlacementAssets
{
    /// <summary>The guide's buttons, in canvas units (60 to a cell).</summary>
    static readonly Vector2 buttonSize = new(80f, 86f);
    const float buttonGap = 56f;

    public static void Register()
    {
        Assets.RegisterPrefab(BuildingGuide.assetPath, Guide);
        BuildPanelAssets.Register();
        foreach (var (name, size) in BuildingLots.lots)
        {
            // Both locals belong to one pass of the loop, so each lambda keeps its own lot's path
            // and size.
            var path = BuildingLots.PathOf(name);
            var footprint = size;
            Assets.RegisterPrefab(path, () => Lot(path, footprint));
        }
    }

    static GameObject Guide()
    {
        var root = new GameObject("Guide");
        var guide = root.AddComponent<BuildingGuide>();
        guide.spriteRenderers = [Bar(root, "Across"), Bar(root, "Along")];

        var canvas = FeedbackLook.WorldCanvas("GuideCanvas", Vector3.Zero, new Vector2(24f, 24f) * FeedbackLook.UnitsPerCell,
            FeedbackLook.RingOrder - 1, root.Transform);
        canvas.Transform.LocalPosition = Vector3.Zero;
        guide.worldCanvas = canvas;

        // the footprint itself is the handle: a finger on it drags the building
        var area = FeedbackLook.Image(canvas.Transform, "DragArea", null, Vector2.Zero, new Vector2(60f, 60f), catchesPresses: true);
        // Alpha zero hides the image, while catchesPresses still lets it take the finger.
        area.Color = new Color(1f, 1f, 1f, 0f);
        guide.dragHandler = area.AddComponent<BuildingGuideDragHandler>();

        // The row is 2 * 80 + 56 = 216 units wide. The button centres sit (80 + 56) / 2 = 68 units
        // either side of the middle, which leaves the 56-unit gap between their inner edges.
        var buttons = FeedbackLook.Box(canvas.Transform, "Buttons", Vector2.Zero, new Vector2(2f * buttonSize.X + buttonGap, buttonSize.Y));
        guide.buttons = buttons;
        guide.okButton = Button(buttons.Transform, "Okay", ActionIconType.Okay, new Vector2((buttonSize.X + buttonGap) * 0.5f, 0f), () => guide.OnClickButton(true));
        guide.cancelButton = Button(buttons.Transform, "Cancel", ActionIconType.Cancel, new Vector2(-(buttonSize.X + buttonGap) * 0.5f, 0f), () => guide.OnClickButton(false));
        return root;
    }

    static SpriteRenderer Bar(GameObject root, string name)
    {
        var bar = new GameObject(name, root.Transform).AddComponent<SpriteRenderer>();
        bar.Sprite = Assets.LoadSprite(BuildingGuide.assetPath);
        bar.DrawSize = Vector2.One;
        // over the ground and the shadows, under everything standing
        bar.SortingLayerName = StandInAssets.shadowLayer;
        bar.SortingOrder = 20;
        bar.Color = BuildingGuide.placableColor;
        return bar;
    }

    static UIButton Button(Transform parent, string name, ActionIconType icon, Vector2 position, Action onClick)
    {
        var face = FeedbackLook.Image(parent, name, "UI/round", position, buttonSize, pivot: new Vector2(0.5f, 0.535f), catchesPresses: true);
        face.PreserveAspect = false;
        var button = face.AddComponent<UIButton>();
        button.TargetGraphic = face;
        button.HighlightedColor = new Color(1f, 0.97f, 0.9f);
        button.PressedColor = new Color(0.85f, 0.8f, 0.74f);
        button.OnClick.AddListener(onClick);
        var image = FeedbackLook.Image(face.Transform, "Icon", null, Vector2.Zero, new Vector2(52f, 52f));
        // The face's pivot is at 0.535 of its height, about 46 of 86 units and so 3 above the
        // middle. Anchoring the icon there makes its zero position count from that point.
        image.UIRect.SetAnchor(face.UIRect.Pivot);
        image.Sprite = ResourceLoader.LoadActionIcon(icon);
        return button;
    }

    /// <summary>A lot's marker, hung like a building from the middle of its footprint's lower edge.</summary>
    static GameObject Lot(string path, ObjectSize size)
    {
        var root = new GameObject(path);
        var picture = new GameObject("Sprite", root.Transform);
        // The root stays at the footprint's centre, so a lot 3 cells high has its picture at y =
        // -1.5.
        picture.Transform.LocalPosition = new Vector3(0f, -size.y * 0.5f, 0f);
        var sprite = picture.AddComponent<SpriteRenderer>();
        sprite.Sprite = Assets.LoadSprite(path);
        sprite.SortingLayerName = StandInAssets.shadowLayer;
        // Below the guide bars' 20 on the same layer, so the guide shows over the marker.
        sprite.SortingOrder = 10;
        return root;
    }
}
