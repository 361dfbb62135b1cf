using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using XColor = Microsoft.Xna.Framework.Color;

namespace Pinewhisker.Desktop;

/// <summary>
/// The yardstick for the game's memory (<c>--bare-window</c>): a MonoGame window set up as the
/// game's is (size, graphics profile, vsync, one batch straight to the back buffer) drawing about
/// as many quads as the camp does, all from one small texture made in code, with no game, no save,
/// no pictures drawn by the art code and no fonts. After its frames it prints its own peak memory.
/// </summary>
public sealed class BareWindow : Microsoft.Xna.Framework.Game
{
    /// <summary>About as many quads as a frame of the plain camp draws.</summary>
    public const int Quads = 640;

    const int TextureSide = 96;

    readonly int frames;
    readonly Rectangle[] quads = new Rectangle[Quads];
    SpriteBatch batch = null!;
    Texture2D texture = null!;
    int drawn;

    public BareWindow(int frames, bool vsync)
    {
        this.frames = frames;
        _ = new GraphicsDeviceManager(this)
        {
            PreferredBackBufferWidth = 1280,
            PreferredBackBufferHeight = 720,
            SynchronizeWithVerticalRetrace = vsync,
            GraphicsProfile = GraphicsProfile.HiDef,
        };
        IsFixedTimeStep = false;
        IsMouseVisible = true;
        Window.AllowUserResizing = true;
        Window.Title = "Pinewhisker (bare window)";
    }

    protected override void LoadContent()
    {
        if (MemoryReport.Tracing) Console.WriteLine(MemoryReport.Detail("window up"));
        batch = new SpriteBatch(GraphicsDevice);
        // a soft green square, premultiplied as the game's pictures are
        var pixels = new XColor[TextureSide * TextureSide];
        for (var y = 0; y < TextureSide; y++)
            for (var x = 0; x < TextureSide; x++)
                pixels[y * TextureSide + x] = new XColor(60 + x, 140 + y / 2, 50, 255);
        texture = new Texture2D(GraphicsDevice, TextureSide, TextureSide, false, SurfaceFormat.Color);
        texture.SetData(pixels);
        // tiles over the whole screen with things standing on them, as the camp's frame has
        var at = 0;
        for (var y = 0; y < 720 && at < Quads; y += 48)
            for (var x = 0; x < 1280 && at < Quads; x += 48) quads[at++] = new Rectangle(x, y, 48, 48);
        var seed = 12345u;
        while (at < Quads)
        {
            seed = seed * 1664525u + 1013904223u;
            var side = 32 + (int)(seed >> 26);
            quads[at++] = new Rectangle((int)(seed % 1280), (int)((seed >> 11) % 720), side, side + side / 2);
        }
    }

    protected override void Draw(GameTime gameTime)
    {
        GraphicsDevice.Clear(XColor.DarkOliveGreen);
        batch.Begin(SpriteSortMode.Deferred, BlendState.AlphaBlend, SamplerState.LinearClamp, DepthStencilState.None, RasterizerState.CullNone);
        for (var i = 0; i < quads.Length; i++) batch.Draw(texture, quads[i], XColor.White);
        batch.End();
        base.Draw(gameTime);
        drawn++;
        if (MemoryReport.Tracing && (drawn <= 3 || drawn % 100 == 0)) Console.WriteLine(MemoryReport.Detail($"frame {drawn}"));
        if (drawn < frames) return;
        Console.WriteLine($"bare window: {drawn} frames of {Quads} quads from one {TextureSide}×{TextureSide} texture");
        Console.WriteLine(MemoryReport.Line());
        Exit();
    }
}
