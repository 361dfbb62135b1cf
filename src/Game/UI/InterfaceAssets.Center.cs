using System.Numerics;
using Pinewhisker.Engine;
using static Pinewhisker.Game.UIWidgets;

namespace Pinewhisker.Game;

public static partial class InterfaceAssets
{
    // The camp center's own panels: the inventory and the workshop.

    static void RegisterCenterPanels()
    {
        Assets.RegisterPrefab(UIManager.InventoryPath, BuildInventory);
    }

    static GameObject BuildInventory()
    {
        var width = UI_InventoryPanel.slotsPerRow * UI_InventoryPanel.rowHeight + 10f;
        var frame = PanelRoot(UIManager.InventoryPath, new Vector2(width + 60f, 580f), out var root);
        PanelBody(frame, "가방");
        var panel = new UI_InventoryPanel { closeOnBackground = true };
        CloseButton(frame, panel.DestroySelf);

        var view = Box(frame.Transform, "Viewport", TopCenter, TopCenter, new Vector2(0f, -66f), new Vector2(width + 20f, 480f));
        Picture(view, "UI/slot").RaycastTarget = true;
        var scroll = view.GameObject.AddComponent<UIScrollView>();
        var content = Box(view.Transform, "Content", TopCenter, TopCenter, new Vector2(0f, -5f), new Vector2(width, UI_InventoryPanel.rowHeight + 10f));
        scroll.Content = content;

        panel.itemSlotParent = content.Transform;
        panel.rt_Content = content;
        root.AddComponent(panel);
        return root;
    }
}
