using Pinewhisker.Engine;

namespace Pinewhisker.Game;

/// <summary>
/// The yes/no question. It keeps its callbacks and question until answered; answering runs the
/// matching callback and closes the panel. Its look, opening animation and sounds come with the
/// interface's panels.
/// </summary>
public class UI_AreYouSurePanel : Component
{
    /// <summary>The question shown.</summary>
    public string text = "";
    public int fontSize;
    public ActionCallback? yesCallback;
    public ActionCallback? noCallback;

    public void Init(ActionCallback? yesCallback, ActionCallback? noCallback, string text, int fontSize)
    {
        this.yesCallback = yesCallback;
        this.noCallback = noCallback;
        this.text = text;
        this.fontSize = fontSize;
    }

    public void OnClickYes()
    {
        yesCallback?.Invoke();
        GameObject.Destroy(GameObject);
    }

    public void OnClickNo()
    {
        noCallback?.Invoke();
        GameObject.Destroy(GameObject);
    }
}
