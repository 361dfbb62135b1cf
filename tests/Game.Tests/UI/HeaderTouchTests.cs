/*
 * Presses and drags on the header must not reach the map behind it. The touch harness supplies the
 * map's handler, its tap counter and the camera position, and the tests aim at widgets by name.
 */
using System.Numerics;
using Pinewhisker.Engine;

namespace Pinewhisker.Game.Tests;

/// <summary>The header over the map, with the world's own touch surface listening behind it.</summary>
[Collection("Game")]
public class HeaderTouchTests : TouchHarness
{
    static UIManager UI => UIManager.instance!;

    static Vector2 CentreOf(string name) =>
        ScreenProbe.CentreOf(ScreenProbe.Find<UIRect>(UI.screenSpace!.GameObject, name));

    /// <summary>
    /// Press and release get a frame each, so the game sees them as two separate events.
    /// </summary>
    void Tap(Vector2 at)
    {
        Input.PointerDown(0, at);
        game.Step();
        Input.PointerUp(0, at);
        game.Step();
    }

    [Fact]
    public void TheSettingsButtonOpensTheSettingsAndTheMapFeelsNothing()
    {
        // Without the map's handler listening, a count of zero taps would prove nothing.
        Assert.Same(Handler, Input.WorldSurface);

        Tap(CentreOf("Setting"));

        Assert.NotNull(UI.currentPanelObject?.GetComponent<UI_SettingPanel>());
        Assert.Equal(0, taps);
    }

    [Theory]
    [InlineData("Header")]
    [InlineData("CampName")]
    [InlineData("ExpBar")]
    [InlineData("Setting")]
    [InlineData("PineCone")]
    [InlineData("GoldCone")]
    [InlineData("Clock")]
    public void APressOnTheHeaderNeitherTapsNorDragsTheMap(string widget)
    {
        var at = CentreOf(widget);
        Tap(at);
        Assert.Equal(0, taps);

        // Some of these widgets may open a panel when tapped. It is closed and given time to go,
        // so that the drag starts on the header and not on a panel.
        UI.currentPanelObject?.GetComponent<UI_SaveMemoryPanel>()?.DestroySelf();
        game.StepSeconds(0.5f);
        var before = CameraPosition;
        Drag(at, at + new Vector2(0f, -200f));
        Assert.Equal(before, CameraPosition);
        Assert.Equal(0, taps);
    }

    [Fact]
    public void TheOpenMiddleOfTheScreenIsTheMap()
    {
        Tap(new Vector2(640f, 360f));
        // The same counter does rise where nothing covers the map, which gives the zeros in the
        // other tests their meaning.
        Assert.Equal(1, taps);
    }
}
