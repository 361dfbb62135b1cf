/*
 * Checks the main screen's layout at several window sizes and the look of a button under the
 * pointer. The constructor boots a game past the tutorial, and xUnit builds a new instance for
 * each case, so no case inherits another's window changes. Widgets are looked up by name below
 * UI.screenSpace and measured in screen units.
 */
using System.Numerics;
using Pinewhisker.Engine;

namespace Pinewhisker.Game.Tests;

[Collection("Game")]
public class ScreenLayoutTests
{
    readonly GameHarness game = new();

    public ScreenLayoutTests()
    {
        game.store.SetString(UpdateListPanel.versionKey, App.Version);
        game.PastTutorial().Boot();
    }

    static UIManager UI => UIManager.instance!;

    /// <summary>
    /// A name that is not found ends in a NullReferenceException here, not in a failed assertion.
    /// </summary>
    static Rect ScreenRectOf(string name) => UI.screenSpace!.FindDeep(name)!.GameObject.GetComponent<UIRect>()!.ScreenRect;

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    [InlineData(2560, 1080)]
    [InlineData(1024, 768)]
    [InlineData(800, 480)]
    public void TheMainScreenKeepsToItsCornersAtEveryWindowSize(int width, int height)
    {
        Camera.ScreenSize = new Vector2(width, height);
        // The tighter side sets the scale: 2560x1080 gives min(2, 1.5) = 1.5, so the header's 16
        // unit margin becomes 24.
        var scale = MathF.Min(width / 1280f, height / 720f);

        var header = ScreenRectOf("Header");
        var setting = ScreenRectOf("Setting");
        var actions = ScreenRectOf("Actions");
        var menu = ScreenRectOf("Menu");
        var pineCone = ScreenRectOf("PineCone");

        Assert.Equal(16f * scale, header.X, 1);
        // Screen Y grows upwards, so a top margin is taken off the height while the menu's bottom
        // margin is its Y itself.
        Assert.Equal(height - 14f * scale, header.YMax, 1);
        Assert.Equal(width - 16f * scale, setting.XMax, 1);
        Assert.Equal(width - 14f * scale, actions.XMax, 1);
        Assert.Equal(12f * scale, menu.X, 1);
        Assert.Equal(12f * scale, menu.Y, 1);
        Assert.True(header.XMax < ScreenRectOf("Clock").X && ScreenRectOf("Clock").XMax < pineCone.X, "header, clock and counters do not overlap");
        Assert.True(menu.XMax < actions.X, "the menu and the action buttons do not overlap");
    }

    [Fact]
    public void AButtonSwellsUnderTheMouseAndItsFaceSinksWhilePressed()
    {
        var setting = UI.screenSpace!.FindDeep("Setting")!;
        var face = setting.Find("Face")!.GameObject.GetComponent<UIRect>()!;
        var centre = setting.GameObject.GetComponent<UIRect>()!.ScreenRect.Center;
        var restY = face.AnchoredPosition.Y;

        Input.MouseMove(centre);
        game.StepSeconds(0.2f);
        Assert.True(setting.LocalScale.X > 1.04f);

        Input.PointerDown(0, centre);
        game.Step();
        Assert.True(face.AnchoredPosition.Y < restY - 5f);
        Assert.Same(Assets.LoadSprite("UI/button_pressed"), setting.GameObject.GetComponent<UIImage>()!.ActiveSprite);

        Input.PointerUp(0, centre);
        // Releasing is not enough: the mouse must also leave the button, or hovering would keep it
        // swollen.
        Input.MouseMove(new Vector2(640f, 360f));
        game.StepSeconds(0.2f);
        Assert.Equal(restY, face.AnchoredPosition.Y);
        Assert.Equal(1f, setting.LocalScale.X, 3);
    }
}
