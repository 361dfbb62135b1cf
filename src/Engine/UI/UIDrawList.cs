namespace Pinewhisker.Engine;

/// <summary>
/// The interface to draw this frame, rebuilt by <see cref="UISystem.BuildDrawList"/> into the same
/// buffers every frame. Draw order:
/// <list type="number">
/// <item>the world's sprites (not in this list),</item>
/// <item><see cref="World"/>: world canvases, already projected through <see cref="Camera.Main"/> into
/// window pixels, back to front (sort order, then depth),</item>
/// <item><see cref="Screen"/>: screen canvases in sort order, each back to front.</item>
/// </list>
/// Within a list each command is drawn over the ones before it.
/// </summary>
public sealed class UIDrawList
{
    UIDrawCommand[] screen = new UIDrawCommand[256];
    UIDrawCommand[] world = new UIDrawCommand[64];

    public int ScreenCount { get; private set; }
    public int WorldCount { get; private set; }

    public ReadOnlySpan<UIDrawCommand> Screen => new(screen, 0, ScreenCount);
    public ReadOnlySpan<UIDrawCommand> World => new(world, 0, WorldCount);

    internal void Clear()
    {
        ScreenCount = 0;
        WorldCount = 0;
    }

    internal void Add(bool toWorld, in UIDrawCommand command)
    {
        if (toWorld)
        {
            if (WorldCount == world.Length) Array.Resize(ref world, world.Length * 2);
            world[WorldCount++] = command;
        }
        else
        {
            if (ScreenCount == screen.Length) Array.Resize(ref screen, screen.Length * 2);
            screen[ScreenCount++] = command;
        }
    }
}
