using System.Numerics;
using Pinewhisker.Engine;

namespace Pinewhisker.Game.Tests;

/// <summary>
/// The recruit board's cats keep to the frame's time for new pictures: a renewal with that time spent
/// draws none of the candidates' pictures at once; they come over the next frames, within each frame's
/// share, and each cat is shown whole, as it was placed before.
/// </summary>
[Collection("Game")]
public sealed class RecruitFigureTests : IDisposable
{
    /// <summary>Pictures drawn the first time their shape is read, as the host draws them, with a share of draws a frame.</summary>
    sealed class SharedOutSprites : ISpriteSource
    {
        public readonly List<string> Drawn = [];
        public int PerFrame = int.MaxValue;
        public int ThisFrame;

        public Sprite? Load(string path) => new(path, s =>
        {
            Drawn.Add(path);
            ThisFrame++;
            s.SetShape(60 + path.Length, 90, new Vector2(0.5f, 0.1f), 96f, Vector4.Zero);
        });

        public bool MayDrawNow => ThisFrame < PerFrame;
    }

    readonly ISpriteSource before = Assets.SpriteSource;
    readonly SharedOutSprites source = new();
    readonly GameHarness game = new();

    public RecruitFigureTests()
    {
        Assets.SpriteSource = source;
        Assets.ClearSpriteCache();
        game.store.SetString(UpdateListPanel.versionKey, App.Version);
    }

    public void Dispose()
    {
        Assets.SpriteSource = before;
        Assets.ClearSpriteCache();
    }

    void Frame(int share)
    {
        source.PerFrame = share;
        source.ThisFrame = 0;
        game.Step();
    }

    static UI_CatFigure Figure(UI_RecruitElement card) => card.GameObject.Transform.FindDeep("Cat")!.GameObject.GetComponent<UI_CatFigure>()!;

    static UIImage[] Parts(UI_CatFigure figure) =>
        new[] { "Tail", "Body", "Scarf", "Head", "Face", "Arm" }.Select(n => figure.Transform.FindDeep(n)!.GameObject.GetComponent<UIImage>()!).ToArray();

    [Fact]
    public void ARenewalWithTheFramesTimeSpentDrawsTheCatsOverTheNextFramesAndShowsEachWhole()
    {
        game.PastTutorial().Boot();
        PlayerData.PineCone = 1000;
        UI.ShowRecruit();
        var panel = UI.currentPanelObject!.GetComponent<UI_RecruitPanel>()!;
        game.StepSeconds(0.35f);
        Frame(int.MaxValue);

        source.PerFrame = 0;
        source.ThisFrame = 0;
        var drawnBefore = source.Drawn.Count;
        game.Tap(ScreenProbe.Find<UIButton>(panel.GameObject, "Refresh"));
        var figures = panel.elements.Select(e => Figure(e!)).ToArray();
        Assert.Equal(drawnBefore, source.Drawn.Count);
        Assert.All(figures, f => Assert.True(f.Waiting));
        Assert.All(figures, f => Assert.All(Parts(f), p => Assert.False(p.GameObject.ActiveSelf)));

        // two pictures a frame: the cats fill in over frames, never one past the share, each shown only when whole
        for (int frame = 0; frame < 40 && figures.Any(f => f.Waiting); frame++)
        {
            Frame(2);
            Assert.InRange(source.ThisFrame, 0, 2);
            foreach (var f in figures)
                if (f.Waiting) Assert.All(Parts(f), p => Assert.False(p.GameObject.ActiveSelf));
        }
        Assert.All(figures, f => Assert.False(f.Waiting));
        Assert.True(source.Drawn.Count > drawnBefore);

        // placed as a cat is placed: each part the size of its picture at the figure's scale, on its pivot
        foreach (var f in figures)
            foreach (var part in Parts(f))
            {
                Assert.True(part.GameObject.ActiveSelf);
                var sprite = part.Sprite!;
                Assert.Equal(sprite.Size * f.pixelsPerCell, part.UIRect.SizeDelta);
                Assert.Equal(sprite.Pivot, part.UIRect.Pivot);
            }
    }

    [Fact]
    public void WithTimeToSpareTheCatsAreShownAtOnce()
    {
        game.PastTutorial().Boot();
        PlayerData.PineCone = 1000;
        UI.ShowRecruit();
        var panel = UI.currentPanelObject!.GetComponent<UI_RecruitPanel>()!;
        game.StepSeconds(0.35f);
        game.Tap(ScreenProbe.Find<UIButton>(panel.GameObject, "Refresh"));
        Assert.All(panel.elements, e => Assert.False(Figure(e!).Waiting));
        Assert.All(panel.elements, e => Assert.All(Parts(Figure(e!)), p => Assert.True(p.GameObject.ActiveSelf)));
    }

    static UIManager UI => UIManager.instance!;
}
