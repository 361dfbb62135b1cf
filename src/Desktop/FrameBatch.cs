using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace Pinewhisker.Desktop;

/// <summary>
/// The draws of a frame, shared by the world and the interface so they run on in one batch (in the
/// order they are made) and only a change of state starts another. Making a frame touches nothing
/// on the GPU: each run of draws under one state is a sprite batch of its own, begun but not ended,
/// and a pie is kept as its triangles; <see cref="Submit"/> hands them all to the driver in order.
/// So the next frame can be made while the driver still fills the one before, and shown first.
/// It can also note where each quad lands, for the bare baseline that draws the same frame with
/// plain draws.
/// </summary>
public sealed class FrameBatch(GraphicsDevice device)
{
    // a run of draws: a batch under one rasterizer state and scissor, or a pie's triangles
    struct Segment
    {
        public SpriteBatch? Batch;
        public RasterizerState State;
        public Rectangle Scissor;
        public Texture2D? PieTexture;
        public int PieFirst, PieCount;
        public Point Screen;
    }

    // batches are kept from frame to frame: as many as a frame has needed runs
    readonly List<SpriteBatch> batches = [];
    readonly List<Segment> segments = [];
    VertexPositionColorTexture[] pieVertices = new VertexPositionColorTexture[256];
    int pieUsed, batchesUsed;
    BasicEffect? pieEffect;
    List<Rectangle>? recording;

    /// <summary>The batch draws are being added to (the last one opened).</summary>
    public SpriteBatch Batch => IsOpen ? segments[^1].Batch! : Use(RasterizerState.CullNone);

    public bool IsOpen { get; private set; }

    /// <summary>
    /// The open batch with these rasterizer settings (and, with a scissor test, this scissor); a new
    /// run begins if they differ from the open one's.
    /// </summary>
    public SpriteBatch Use(RasterizerState state, Rectangle scissor = default)
    {
        if (IsOpen && segments.Count > 0)
        {
            var open = segments[^1];
            if (ReferenceEquals(state, open.State) && (!state.ScissorTestEnable || scissor == open.Scissor)) return open.Batch!;
        }
        if (batchesUsed == batches.Count) batches.Add(new SpriteBatch(device));
        var batch = batches[batchesUsed++];
        batch.Begin(SpriteSortMode.Deferred, BlendState.AlphaBlend, SamplerState.LinearClamp, DepthStencilState.None, state);
        segments.Add(new Segment { Batch = batch, State = state, Scissor = scissor });
        IsOpen = true;
        return batch;
    }

    /// <summary>Closes the open run: the next draw opens another (nothing is drawn yet).</summary>
    public void End() => IsOpen = false;

    /// <summary>A fan of triangles from one texture, drawn in its place among the batches.</summary>
    public void AddPie(Texture2D texture, ReadOnlySpan<VertexPositionColorTexture> triangles, Point screen)
    {
        End();
        if (triangles.Length == 0) return;
        if (pieUsed + triangles.Length > pieVertices.Length) Array.Resize(ref pieVertices, Math.Max(pieVertices.Length * 2, pieUsed + triangles.Length));
        triangles.CopyTo(pieVertices.AsSpan(pieUsed));
        segments.Add(new Segment { PieTexture = texture, PieFirst = pieUsed, PieCount = triangles.Length / 3, Screen = screen, State = RasterizerState.CullNone });
        pieUsed += triangles.Length;
    }

    /// <summary>Hands every run made this frame to the driver, in the order they were made.</summary>
    public void Submit()
    {
        IsOpen = false;
        foreach (var s in segments)
        {
            if (s.Batch != null)
            {
                // the scissor is read when the batch is drawn
                if (s.State.ScissorTestEnable) device.ScissorRectangle = s.Scissor;
                s.Batch.End();
            }
            else if (s.PieTexture != null) DrawPie(s);
        }
        segments.Clear();
        pieUsed = 0;
        batchesUsed = 0;
    }

    void DrawPie(in Segment s)
    {
        pieEffect ??= new BasicEffect(device) { TextureEnabled = true, VertexColorEnabled = true };
        pieEffect.Texture = s.PieTexture;
        pieEffect.World = Matrix.Identity;
        pieEffect.View = Matrix.Identity;
        pieEffect.Projection = Matrix.CreateOrthographicOffCenter(0, s.Screen.X, 0, s.Screen.Y, 0, 1);
        device.BlendState = BlendState.AlphaBlend;
        device.DepthStencilState = DepthStencilState.None;
        device.RasterizerState = RasterizerState.CullNone;
        device.SamplerStates[0] = SamplerState.LinearClamp;
        foreach (var pass in pieEffect.CurrentTechnique.Passes)
        {
            pass.Apply();
            device.DrawUserPrimitives(PrimitiveType.TriangleList, pieVertices, s.PieFirst, s.PieCount);
        }
    }

    /// <summary>While set, every quad's screen rectangle is added to the list.</summary>
    public void RecordInto(List<Rectangle>? list) => recording = list;

    public bool IsRecording => recording != null;

    public void Record(Rectangle onScreen) => recording?.Add(onScreen);
}
