using Pinewhisker.Engine;

namespace Pinewhisker.Game;

/// <summary>
/// A number over a queued target, 1 for the next one to be worked on. The interface draws it; this
/// keeps what it shows and whether it is shown.
/// </summary>
public class ReservationLabel : Component
{
    public string text = "";

    /// <summary>Cells above a target's foot where its number sits unless the target says otherwise.</summary>
    public const float defaultHeight = 1.1f;

    /// <summary>The drawn number, on a small world canvas above the target; none in a bare label.</summary>
    public UIText? txt_Order;

    /// <summary>The number's canvas, lifted above the label's own place (the target's foot).</summary>
    public Transform? badge;

    public bool IsShown => GameObject.ActiveSelf;

    public void Show(string value, System.Numerics.Vector3 position, float height = defaultHeight)
    {
        text = value;
        if (badge != null) badge.LocalPosition = new System.Numerics.Vector3(0f, height, 0f);
        if (txt_Order != null) txt_Order.Text = value;
        Transform.Position = position;
        GameObject.SetActive(true);
    }

    public void Hide() => GameObject.SetActive(false);

    // how far the number swings each way when it says no, in cells
    const float shakeReach = 0.15f;

    /// <summary>A short shake from side to side: the queue is full, so a player without sound sees the refusal too.</summary>
    public void Shake()
    {
        if (badge == null || !IsShown) return;
        Tweens.KillAll(badge);
        var rest = new System.Numerics.Vector3(0f, badge.LocalPosition.Y, 0f);
        var side = new System.Numerics.Vector3(shakeReach, 0f, 0f);
        badge.LocalPosition = rest;
        badge.Tween().LocalMoveTo(rest + side, 0.05f).Then().LocalMoveTo(rest - side, 0.1f)
            .Then().LocalMoveTo(rest + side * 0.5f, 0.07f).Then().LocalMoveTo(rest, 0.05f);
    }
}
