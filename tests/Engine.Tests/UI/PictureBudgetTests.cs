using System.Numerics;

namespace Pinewhisker.Engine.Tests;

/// <summary>
/// A picture still to be drawn is left out of a frame whose time for new pictures is spent, instead
/// of being drawn there by the layout reading its shape; it is shown in the next frame with time.
/// </summary>
[Collection("Engine")]
public sealed class PictureBudgetTests : IDisposable
{
    sealed class Budget : ISpriteSource
    {
        public bool Allows = true;
        public Sprite? Load(string path) => null;
        public bool MayDrawNow => Allows;
    }

    readonly ISpriteSource before = Assets.SpriteSource;
    readonly Budget budget = new();
    readonly Canvas canvas;

    public PictureBudgetTests()
    {
        UIKit.Fresh();
        Assets.SpriteSource = budget;
        canvas = Canvas.CreateScreen("ui");
    }

    public void Dispose() => Assets.SpriteSource = before;

    static int Sprites()
    {
        var count = 0;
        foreach (var c in UISystem.BuildDrawList().Screen)
            if (c.Kind == UIDrawKind.Sprite) count++;
        return count;
    }

    [Theory]
    [InlineData(UIImageType.Simple, true)]
    [InlineData(UIImageType.Simple, false)]
    [InlineData(UIImageType.Sliced, false)]
    [InlineData(UIImageType.Filled, false)]
    public void AnUndrawnPictureWaitsForAFrameWithTimeAndADrawnOneNeverDoes(UIImageType type, bool preserveAspect)
    {
        var draws = 0;
        var late = new Sprite("UI/Late", s =>
        {
            draws++;
            s.SetShape(48, 48, new Vector2(0.5f), 1f, new Vector4(16, 16, 16, 16));
        });
        var ready = new Sprite("UI/Ready", 48, 48, new Vector2(0.5f), pixelsPerUnit: 1f);
        foreach (var (sprite, name) in new[] { (late, "late"), (ready, "ready") })
        {
            var image = UIKit.Image(canvas.Transform, name, new Vector2(200, 150), new Vector2(100, 100));
            image.Type = type;
            image.PreserveAspect = preserveAspect;
            image.Sprite = sprite;
        }
        // the ready picture has no border: sliced, it is drawn whole
        const int readyQuads = 1;
        var lateQuads = type == UIImageType.Sliced ? 9 : 1;

        budget.Allows = false;
        Assert.Equal(readyQuads, Sprites());
        Assert.Equal(0, draws);

        budget.Allows = true;
        var drawn = Sprites();
        Assert.Equal(1, draws);
        Assert.True(late.IsDrawn);
        Assert.Equal(readyQuads + lateQuads, drawn);

        // once drawn, a spent budget no longer hides it
        budget.Allows = false;
        Assert.Equal(drawn, Sprites());
    }
}
