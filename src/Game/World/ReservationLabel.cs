using Pinewhisker.Engine;

namespace Pinewhisker.Game;

/// <summary>
/// A number over a queued target, 1 for the next one to be worked on. The interface draws it; this
/// keeps what it shows and whether it is shown.
/// </summary>
public class ReservationLabel : Component
{
    public string text = "";

    public bool IsShown => GameObject.ActiveSelf;

    public void Show(string value, System.Numerics.Vector3 position)
    {
        text = value;
        Transform.Position = position;
        GameObject.SetActive(true);
    }

    public void Hide() => GameObject.SetActive(false);
}
