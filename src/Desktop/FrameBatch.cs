using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace Pinewhisker.Desktop;

/// <summary>
/// The one sprite batch of a frame, shared by the world and the interface so their draws run on in
/// one batch (in the order they are made) and only a change of state or texture starts another:
/// the world's last tree and the interface's first panel are one batch when they share a page.
/// It can also note where each quad lands, for the bare baseline that draws the same frame with
/// plain draws.
/// </summary>
public sealed class FrameBatch(SpriteBatch batch)
{
    RasterizerState? rasterizer;
    List<Rectangle>? recording;

    public SpriteBatch Batch => batch;

    public bool IsOpen { get; private set; }

    /// <summary>The open batch with these rasterizer settings; the batch so far is drawn first if they differ.</summary>
    public SpriteBatch Use(RasterizerState state)
    {
        if (IsOpen && ReferenceEquals(state, rasterizer)) return batch;
        End();
        batch.Begin(SpriteSortMode.Deferred, BlendState.AlphaBlend, SamplerState.LinearClamp, DepthStencilState.None, state);
        rasterizer = state;
        IsOpen = true;
        return batch;
    }

    /// <summary>Draws what is batched (before the device's state changes, or at the end of the frame).</summary>
    public void End()
    {
        if (!IsOpen) return;
        batch.End();
        IsOpen = false;
    }

    /// <summary>While set, every quad's screen rectangle is added to the list.</summary>
    public void RecordInto(List<Rectangle>? list) => recording = list;

    public bool IsRecording => recording != null;

    public void Record(Rectangle onScreen) => recording?.Add(onScreen);
}
