using Pinewhisker.Engine;

namespace Pinewhisker.Game;

/// <summary>
/// The desktop's stand-in for a rewarded advertisement: a full screen over the game with a short notice
/// from the forest, a bar that fills while it plays and a button to skip it. It only shows; the
/// advertisement layer (<see cref="AdSystem"/>) times it and decides what its end means.
/// </summary>
public class UI_AdvertisementScreen : Component
{
    public UIImage? img_Progress;
    public UIText? txt_Remain;

    /// <summary>True once the player pressed skip.</summary>
    public bool skipped;

    public void SetProgress(float played, float length)
    {
        if (img_Progress != null) img_Progress.FillAmount = length <= 0f ? 1f : Mathf.Clamp01(played / length);
        if (txt_Remain != null) txt_Remain.Text = Math.Max(0, (int)MathF.Ceiling(length - played)) + "초";
    }

    public void OnClickSkip() => skipped = true;

    public void Close()
    {
        if (!IsDestroyed) GameObject.Destroy(GameObject);
    }
}
