/*
 * Builds the worker row: the selection highlight, the slots and the expand button, all stored on
 * the UIManager, whose row methods later move, show and hide them. Positions come from the
 * manager's own workerUiFirstPos, workerUiInterval and worekrExpandButtonOffset, so the built row
 * matches what InitWorkerUIRegion lays out. Creation order matters, because it sets the drawing
 * order that RememberSlotOrder records.
 */
using System.Numerics;
using Pinewhisker.Engine;
using static Pinewhisker.Game.UIWidgets;

namespace Pinewhisker.Game;

public static partial class UIManagerLayout
{
    /// <summary>
    /// With slots 110 apart, a width of 96 leaves gaps of 14; centred at height 70, the slot keeps
    /// 6 clear above and below in the 140 high row.
    /// </summary>
    static readonly Vector2 slotSize = new(96f, 128f);

    // The worker row under the header: the highlight first (drawn under the slots), one slot per
    // possible worker, and the expand button, whose rectangle flips to turn its arrow.
    static void BuildWorkerRow(UIManager ui, Transform screen)
    {
        var row = Box(screen, "WorkerRow", TopLeft, TopLeft, new Vector2(12f, -128f), new Vector2(760f, 140f));

        // Anchor and pivot must match those of the slots, because DrawSelectedOnTop copies a
        // slot's anchored position straight onto the highlight.
        var highlight = Box(row.Transform, "WorkerSelectEffect", BottomLeft, Center, ui.workerUiFirstPos, slotSize + new Vector2(40f, 40f));
        Picture(highlight, "UI/glow", UIColors.Glow, sliced: false);
        Picture(Stretched(highlight.Transform, "Border", 14f), "UI/panel", UIColors.Glow);
        ui.workerSelectEffect = highlight.GameObject;

        // The array's length also caps the row: the manager's layout methods show no more workers
        // than there are slots.
        ui.workerSlot = new UI_WorkerSlot[WorkerManager.workerCountMax];
        for (var i = 0; i < ui.workerSlot.Length; i++)
            ui.workerSlot[i] = WorkerSlot(row, i, ui.workerUiFirstPos + i * ui.workerUiInterval);

        // The outer box is what the manager keeps, moves and mirrors. Collapsing sets its X scale
        // to -1, which cancels the arrow's own -1.
        var expand = Box(row.Transform, "WorkerExpandButton", BottomLeft, Center, ui.workerUiFirstPos + ui.worekrExpandButtonOffset, new Vector2(54f, 60f));
        var button = Button(expand.Transform, "Button", ButtonStyle.Wood, Center, Vector2.Zero, new Vector2(54f, 60f), ui.OnClickWorkerExpandButton);
        // the arrow points back along the row while it is spread out; the flipped button points it outwards
        Icon(Face(button), "Arrow", "Icon/Arrow", Center, Vector2.Zero, 32f).Transform.LocalScale = new Vector3(-1f, 1f, 1f);
        ui.workerExpandButton = expand;
    }

    static UI_WorkerSlot WorkerSlot(UIRect row, int index, Vector2 position)
    {
        var rect = Box(row.Transform, "WorkerSlot" + index, BottomLeft, Center, position, slotSize);
        var card = Picture(rect, "UI/panel");
        // The card picture has to receive touches for the button on the same object to be pressed.
        card.RaycastTarget = true;
        var button = rect.GameObject.AddComponent<UIButton>();
        button.TargetGraphic = card;
        button.HighlightedColor = Color.White;
        button.PressedColor = new Color(0.92f, 0.9f, 0.86f);
        rect.GameObject.AddComponent(new ButtonFeel());

        var frame = Box(rect.Transform, "PortraitFrame", TopCenter, Center, new Vector2(0f, -46f), new Vector2(80f, 80f));
        Picture(frame, "UI/slot");
        var portrait = Picture(Stretched(frame.Transform, "Portrait", 5f), null, sliced: false);
        portrait.PreserveAspect = true;

        var bar = Box(rect.Transform, "Energy", BottomCenter, Center, new Vector2(0f, 20f), new Vector2(84f, 26f));
        Picture(bar, "UI/bar_back");
        var gauge = Gauge(bar, "UI/bar_fill_tint", 84f, 26f, 3f);
        gauge.Color = Color.Hex("#F2C14E");
        Icon(bar.Transform, "Bolt", "Icon/Energy", MiddleLeft, new Vector2(4f, 1f), 26f);
        var energy = Label(Stretched(bar.Transform, "Amount"), "0/0", 13f, true, UIColors.Text);

        var work = Icon(rect.Transform, "WorkInfo", "Icon/Collect", TopRight, new Vector2(-6f, -6f), 32f);
        work.GameObject.SetActive(false);

        var slot = new UI_WorkerSlot
        {
            txt_Energy = energy,
            img_EnergyGauge = gauge,
            img_Portrait = portrait,
            img_WorkInfoIcon = work,
        };
        rect.GameObject.AddComponent(slot);
        // Init comes after the widgets are assigned and the slot is attached. The manager calls it
        // again with the same index when laying out the row or adding a worker, so it must bear
        // repeating.
        slot.Init(index);
        return slot;
    }
}
