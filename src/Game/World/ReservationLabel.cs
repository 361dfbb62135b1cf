using Pinewhisker.Engine;

namespace Pinewhisker.Game;

/// <summary>
/// A number over a queued target, 1 for the next one to be worked on. The interface draws it; this
/// keeps what it shows and whether it is shown.
/// </summary>
public class ReservationLabel : Component
{
    public string text = "";

    /// <summary>The drawn number, on a small world canvas above the target; none in a bare label.</summary>
    public UIText? txt_Order;

    public bool IsShown => GameObject.ActiveSelf;

    public void Show(string value, System.Numerics.Vector3 position)
    {
        text = value;
        if (txt_Order != null) txt_Order.Text = value;
        Transform.Position = position;
        GameObject.SetActive(true);
    }

    public void Hide() => GameObject.SetActive(false);
}
