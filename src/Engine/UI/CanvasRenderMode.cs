namespace Pinewhisker.Engine;

public enum CanvasRenderMode
{
    /// <summary>Drawn over the world in screen pixels, laid out against the reference resolution.</summary>
    ScreenOverlay,

    /// <summary>Placed in the world like any object and seen through the main camera (a button ring over a building).</summary>
    World,
}
