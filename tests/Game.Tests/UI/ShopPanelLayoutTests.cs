/*
 * Opens one of five panels at one of five window sizes in a freshly booted game and measures its
 * active rectangles against the screen. Cases supplies the combinations, and the test finds the
 * root object that belongs to the panel, lets it settle, then walks its rectangles. Scrolled
 * content and a few named parts are left out of the measurement.
 */
using System.Numerics;
using Pinewhisker.Engine;

namespace Pinewhisker.Game.Tests;

/// <summary>The kitchen, the shop, the store and the stand-in advertisement stay whole on the screen at every window size.</summary>
[Collection("Game")]
public class ShopPanelLayoutTests
{
    readonly GameHarness game = new();

    public ShopPanelLayoutTests()
    {
        game.store.SetString(UpdateListPanel.versionKey, App.Version);
        game.PastTutorial().Boot();
    }

    static UIManager UI => UIManager.instance!;

    /// <summary>
    /// Crosses five panels with five sizes, giving 25 cases.
    /// </summary>
    public static TheoryData<string, int, int> Cases()
    {
        var data = new TheoryData<string, int, int>();
        foreach (var panel in new[] { "shop", "kitchen", "lunchbox", "store", "ad" })
            foreach (var (w, h) in new[] { (1280, 720), (800, 480), (640, 360), (1024, 768), (2560, 1080) })
                data.Add(panel, w, h);
        return data;
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void EveryPartStaysOnTheScreen(string panel, int width, int height)
    {
        Camera.ScreenSize = new Vector2(width, height);
        GameObject root;
        switch (panel)
        {
            case "shop": UI.ShowShop(); root = UI.currentPanelObject!; break;
            case "store": UI.ShowInAppShop(); root = UI.currentPanelObject!; break;
            case "ad":
                AdSystem.ShowAd(() => { });
                // The advertisement is looked up under the camera-space overlay after two frames,
                // not through currentPanelObject like the others.
                game.Step(2);
                root = UI.cameraSpaceOverlay!.GameObject.GetComponentInChildren<UI_AdvertisementScreen>()!.GameObject;
                break;
            default:
                UI.ShowKitchen();
                root = UI.currentPanelObject!;
                // The lunchbox is a tab of the kitchen panel, so it shares the kitchen's opening
                // path.
                if (panel == "lunchbox") root.GetComponent<UI_KitchenPanel>()!.OnClickTab(UI_KitchenPanel.packingTab);
                break;
        }
        game.StepSeconds(0.6f);

        var screen = new Rect(0f, 0f, width, height);
        var checkedParts = 0;
        foreach (var rect in root.GetComponentsInChildren<UIRect>())
        {
            // Names are matched exactly and only the named object is skipped; its children are
            // still measured, except below Content.
            if (!rect.GameObject.ActiveInHierarchy || rect.GameObject.Name is "Content" or "Blocker" or "BgClickListener" or "Shadow" or "Dim") continue;
            if (InsideScrolledContent(rect)) continue;
            var r = rect.ScreenRect;
            // Half a pixel of rounding is allowed: at width 1280 a right edge of 1280.5 passes and
            // 1281 fails.
            Assert.True(r.X >= screen.X - 0.5f && r.XMax <= screen.XMax + 0.5f && r.Y >= screen.Y - 0.5f && r.YMax <= screen.YMax + 0.5f,
                $"{rect.GameObject.Name} at {r} leaves the {width}×{height} screen");
            checkedParts++;
        }
        // Without this a panel with nothing active would pass, because the loop would have checked
        // nothing.
        Assert.True(checkedParts > 10);
    }

    static bool InsideScrolledContent(UIRect rect)
    {
        // The walk starts at the parent, so Content itself is not caught here; the caller skips it
        // by name.
        for (var t = rect.Transform.Parent; t != null; t = t.Parent)
            if (t.GameObject.Name == "Content") return true;
        return false;
    }
}
