using System.Numerics;
using Pinewhisker.Engine;

namespace Pinewhisker.Game;

/// <summary>
/// The frame round a building being placed or moved: two tinted bars that together cover the footprint and
/// the free ring it needs (corners left out), a drag area over the footprint, and OK and cancel below it.
/// </summary>
public class BuildingGuide : Component
{
    public const string assetPath = "Building/Guide";

    public static readonly Color placableColor = new(0f, 1f, 0f, 0.25f);
    public static readonly Color blockedColor = new(1f, 0f, 0f, 0.25f);

    /// <summary>The first two are the horizontal and the vertical bar.</summary>
    public SpriteRenderer[] spriteRenderers = [];

    public BuildingGuideDragHandler? dragHandler;
    public Canvas? worldCanvas;

    /// <summary>The OK and cancel buttons' row, below the footprint.</summary>
    public UIRect? buttons;

    public UIButton? okButton;
    public UIButton? cancelButton;

    public BuildStartEvent? buildEvent;

    public void Init(ObjectSize size, BuildingDragEvent? dragEvent, BuildStartEvent buildEvent)
    {
        this.buildEvent = buildEvent;
        if (dragHandler != null)
        {
            dragHandler.dragEvent = dragEvent;
            if (dragHandler.GetComponent<UIRect>() is { } area) area.SizeDelta = new Vector2(size.x, size.y) * FeedbackLook.UnitsPerCell;
        }
        if (spriteRenderers.Length > 1)
        {
            spriteRenderers[0].DrawSize = new Vector2(size.x + 2, size.y);
            spriteRenderers[1].DrawSize = new Vector2(size.x, size.y + 2);
        }
        this.size = size;
        PlaceButtons(above: false);
    }

    ObjectSize size = new(1, 1);

    /// <summary>Whether OK and cancel stand above the footprint (it was dragged too low on the screen for them to fit below).</summary>
    public bool ButtonsAbove { get; private set; }

    /// <summary>OK and cancel two cells below the footprint, or, when that is off the bottom of the view, above the building.</summary>
    public void PlaceButtons(bool above)
    {
        ButtonsAbove = above;
        if (buttons == null) return;
        float cells = above ? size.y * 0.5f + 3f : -size.y * 0.5f - 2f;
        buttons.AnchoredPosition = new Vector2(0f, cells * FeedbackLook.UnitsPerCell);
    }

    /// <summary>Keeps the buttons on the screen: below the footprint unless that falls under the screen's lowest part.</summary>
    public void KeepButtonsInView()
    {
        var camera = Camera.Main;
        if (camera == null) return;
        var below = Transform.Position + new System.Numerics.Vector3(0f, -size.y * 0.5f - 2f, 0f);
        PlaceButtons(camera.WorldToScreenPoint(below).Y < lowestButtonHeight * Camera.ScreenSize.Y);
    }

    /// <summary>The share of the screen's height, from the bottom, that the action buttons cover.</summary>
    const float lowestButtonHeight = 0.2f;

    public void SetColor(Color color)
    {
        for (int i = 0; i < spriteRenderers.Length && i < 2; i++) spriteRenderers[i].Color = color;
    }

    public void OnClickButton(bool okay) => buildEvent?.Invoke(okay);
}
