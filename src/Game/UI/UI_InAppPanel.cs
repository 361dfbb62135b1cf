using System.Collections;
using System.Globalization;
using Pinewhisker.Engine;

namespace Pinewhisker.Game;

/// <summary>
/// The store: seven packs of gold cones through the platform's storefront, and an advertisement worth
/// twenty gold cones with a three-minute wait after it. The wait is written when the panel closes (the
/// moment and the seconds left), so it goes on counting while the panel is closed and while the game is
/// not running; the button only changes while the panel is open.
/// </summary>
public class UI_InAppPanel : UI_SaveMemoryPanel
{
    public const int adCoolTime = 180;
    public const int adReward = 20;

    /// <summary>When the store was last closed (six keys under this prefix) and the wait left then.</summary>
    public const string QuitTimePrefix = "quit";
    public const string RemainKey = "quit_rs";

    public int remainSeconds;
    public GameObject? go_AdCondition;
    public UIText? txt_RemainTime;

    /// <summary>The clock's hand on the cover, turning with the wait.</summary>
    public Transform? clockHand;

    Routine? timer;

    protected override void OnCreate()
    {
        remainSeconds = LoadRemainTime();
        if (remainSeconds <= 0) SetActiveAd(true);
        else
        {
            SetActiveAd(false);
            timer = StartRoutine(TimerRoutine());
        }
    }

    /// <summary>
    /// The wait left: what was left when the store closed, less the time since. A close recorded in the
    /// future (the clock was turned back) or a saved wait that cannot be right counts as over.
    /// </summary>
    public static int LoadRemainTime()
    {
        var now = DeviceClock.Now();
        var closed = DeviceClock.ReadSaved(QuitTimePrefix, now);
        int left = Prefs.GetInt(RemainKey, 0);
        if (left < 0 || left > adCoolTime)
        {
            Log.Write("store wait " + left + " s cannot be right; the advertisement is ready");
            return 0;
        }
        var away = now - closed;
        if (away < TimeSpan.Zero)
        {
            Log.Write("the store was closed in the future (" + closed.ToString("s", CultureInfo.InvariantCulture) + "); the advertisement is ready");
            return 0;
        }
        return Math.Max(0, left - DeviceClock.SecondsAway(away));
    }

    public void SetActiveAd(bool isActive) => go_AdCondition?.SetActive(!isActive);

    // The wait is wall-clock time (it is measured on the device's clock while the store is closed), so it
    // goes on in real seconds even while the game is paused.
    IEnumerator TimerRoutine()
    {
        ShowRemainTime();
        while (true)
        {
            yield return Wait.RealSeconds(1f);
            remainSeconds--;
            if (remainSeconds <= 0)
            {
                remainSeconds = 0;
                SetActiveAd(true);
                yield break;
            }
            ShowRemainTime();
        }
    }

    void ShowRemainTime()
    {
        if (txt_RemainTime != null) txt_RemainTime.Text = RemainText(remainSeconds);
        if (clockHand != null) clockHand.LocalRotation = -360f * (adCoolTime - remainSeconds) / adCoolTime;
    }

    /// <summary>Minutes and seconds, two digits each: three minutes are "03:00".</summary>
    public static string RemainText(int seconds) =>
        (seconds / 60).ToString("00", CultureInfo.InvariantCulture) + ":" + (seconds % 60).ToString("00", CultureInfo.InvariantCulture);

    public void OnClickPurchase(int index)
    {
        if (IsClosing) return;
        if (index == 0)
        {
            if (remainSeconds > 0) return;
            AdSystem.ShowAd(AdCallback);
        }
        else if (index >= 1 && index <= IAPManager.products.Length)
        {
            PlayUI(SoundManager.instance?.sfx_UI_Common);
            IAPManager.instance?.BuyProductID(IAPManager.products[index - 1].id);
        }
    }

    /// <summary>
    /// The advertisement was watched to the end: the cones, and the wait. The moment is written with it,
    /// so the wait also holds if the game stops before the store is closed.
    /// </summary>
    public void AdCallback()
    {
        PlayerData.GoldCone += adReward;
        remainSeconds = adCoolTime;
        DeviceClock.Save(QuitTimePrefix, DeviceClock.Now());
        Prefs.SetInt(RemainKey, adCoolTime);
        Prefs.Flush();
        if (IsDestroyed) return;
        SetActiveAd(false);
        StopRoutine(timer);
        timer = StartRoutine(TimerRoutine());
    }

    public override void DestroySelf()
    {
        if (!IsClosing && !IsDestroyed)
        {
            DeviceClock.Save(QuitTimePrefix, DeviceClock.Now());
            Prefs.SetInt(RemainKey, remainSeconds);
            Prefs.Flush();
        }
        base.DestroySelf();
    }

    static void PlayUI(AudioClip? clip)
    {
        if (SoundManager.instance is { } sound) sound.PlayUIFx(clip);
    }
}
