using System.Globalization;
using Pinewhisker.Engine;

namespace Pinewhisker.Game;

/// <summary>
/// The yes/no question, made by <see cref="UIManager.MakeAreYouSurePanel"/> above the other panels
/// and filled in by its caller. Answering runs the matching callback first, then the dialog closes;
/// an answer given while it closes is ignored, so a callback never runs twice.
/// </summary>
public class UI_AreYouSurePanel : UI_SaveMemoryPanel
{
    /// <summary>The question shown.</summary>
    public string text = "";
    public int fontSize;
    public ActionCallback? yesCallback;
    public ActionCallback? noCallback;

    /// <summary>The text widget that shows <see cref="text"/>.</summary>
    public UIText? questionText;

    /// <summary>The price line (cone and amount), hidden unless a price is set.</summary>
    public GameObject? priceObject;
    public UIText? priceText;

    protected override void OnCreate() => priceObject?.SetActive(false);

    public void Init(ActionCallback? yesCallback, ActionCallback? noCallback, string text, int fontSize)
    {
        this.yesCallback = yesCallback;
        this.noCallback = noCallback;
        this.text = text;
        this.fontSize = fontSize;
        if (questionText != null)
        {
            questionText.Text = text;
            if (fontSize > 0) questionText.FontSize = fontSize;
        }
    }

    public void SetPrice(int price)
    {
        priceObject?.SetActive(true);
        if (priceText != null) priceText.Text = price.ToString(CultureInfo.InvariantCulture);
    }

    public void OnClickYes()
    {
        if (IsClosing) return;
        yesCallback?.Invoke();
        if (SoundManager.instance is { } sound) sound.PlayUIFx(sound.sfx_UI_Common);
        DestroyWithoutSound();
    }

    /// <summary>Backing out of a question answers no.</summary>
    public override void OnBackKey() => OnClickNo();

    public void OnClickNo()
    {
        if (IsClosing) return;
        noCallback?.Invoke();
        if (SoundManager.instance is { } sound) sound.PlayUIFx(sound.sfx_UI_Negative);
        DestroyWithoutSound();
    }
}
