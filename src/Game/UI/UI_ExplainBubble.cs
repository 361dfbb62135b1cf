using System.Numerics;
using Pinewhisker.Engine;

namespace Pinewhisker.Game;

/// <summary>
/// The speech bubble the panels use to explain what is under the finger (a cat in the album, an
/// entry in a list). There is one, kept for the whole run: it pops in at a screen point with its
/// text and pops out again. It never catches a press itself.
/// </summary>
public class UI_ExplainBubble : Component
{
    public static UI_ExplainBubble? instance;

    /// <summary>Widest the text may run before it wraps, in reference pixels.</summary>
    public const float MaxTextWidth = 300f;

    static readonly Vector4 padding = new(24f, 14f, 24f, 30f);

    /// <summary>The bubble's rectangle; its pivot is the tail's tip.</summary>
    public UIRect rect = null!;

    public UIText txt_Explain = null!;
    public float currentScale = 1f;
    public bool isShowing;

    /// <summary>The bubble's picture, on the bubble's own rectangle.</summary>
    public UIImage bubble = null!;

    protected override void Awake() => instance = this;

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    /// <summary>Shows <paramref name="msg"/> with the tail pointing at a screen point (pixels from the bottom-left).</summary>
    public void Show(Vector2 pos, string msg)
    {
        rect.SetScreenPosition(pos);
        txt_Explain.Text = msg;
        Fit();
        isShowing = true;
        currentScale = 1f;
        FeedbackLook.PopIn(rect.Transform, currentScale);
    }

    public void Hide()
    {
        if (!isShowing) return;
        isShowing = false;
        FeedbackLook.PopOut(rect.Transform, currentScale);
    }

    /// <summary>The album's name for <see cref="Hide"/>.</summary>
    public void HideAnimation() => Hide();

    /// <summary>The bubble follows the text: as wide as its widest line (up to the limit) and as tall as its lines.</summary>
    void Fit()
    {
        txt_Explain.Wrap = false;
        txt_Explain.UIRect.SizeDelta = new Vector2(MaxTextWidth, 10f);
        var natural = txt_Explain.PreferredSize;
        var width = MathF.Min(natural.X, MaxTextWidth);
        if (natural.X > MaxTextWidth) txt_Explain.Wrap = true;
        txt_Explain.UIRect.SizeDelta = new Vector2(width + 2f, 10f);
        var height = txt_Explain.PreferredSize.Y;

        var size = new Vector2(MathF.Max(96f, width + padding.X + padding.Z), MathF.Max(80f, height + padding.Y + padding.W));
        rect.SizeDelta = size;
        // the text is anchored at the bubble's middle; the body's middle is a little above it, over the tail
        txt_Explain.UIRect.AnchoredPosition = new Vector2(0f, (padding.W - padding.Y) / 2f);
        txt_Explain.UIRect.SizeDelta = new Vector2(size.X - padding.X - padding.Z, size.Y - padding.Y - padding.W);
    }
}
