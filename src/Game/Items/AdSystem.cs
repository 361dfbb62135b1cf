using System.Collections;
using Pinewhisker.Engine;

namespace Pinewhisker.Game;

/// <summary>
/// Rewarded advertisements, for whatever reward the caller names (gold cones in the store, energy in the
/// food chooser, new candidates on the recruiting board). The desktop has no advertising service: once
/// initialised an advertisement is always ready and plays as a screen of our own
/// (<see cref="UI_AdvertisementScreen"/>) for <see cref="desktopAdSeconds"/> of real time; watched to the
/// end it reports finished and the reward is given, skipped it reports so and gives nothing.
/// </summary>
public static class AdSystem
{
    /// <summary>The options handed to the service with each showing, carrying the result callback.</summary>
    public static AdShowOptions adShowOption = new();

    /// <summary>The reward of the advertisement being shown.</summary>
    public static GiveReward? RewardCallBack;

    /// <summary>How long the desktop's stand-in advertisement lasts, in real seconds.</summary>
    public const float desktopAdSeconds = 3f;

    // Notices shown when an advertisement cannot be watched (by index in the notice table).
    const int noticeNoConnection = 19;
    const int noticeNoneLeftToday = 20;
    const int noticeNotFinished = 21;

    static bool initialized;
    static bool showing;

    public static bool IsInitialized => initialized;

    /// <summary>One advertisement at a time.</summary>
    public static bool IsReady => initialized && !showing;

    public static void Init()
    {
        initialized = true;
        adShowOption.resultCallback = OnAdsShowResultCallBack;
    }

    public static void ShowAd(GiveReward RewardCallBack_)
    {
        if (showing)
        {
            Log.Write("an advertisement is already playing");
            return;
        }
        RewardCallBack = RewardCallBack_;
        if (initialized)
        {
            if (IsReady) Show(adShowOption);
            else UIManager.instance?.Notice(noticeNoneLeftToday, "");
        }
        else
        {
            Init();
            UIManager.instance?.Notice(noticeNoConnection, "");
        }
    }

    /// <summary>The service's answer: only an advertisement watched to the end pays its reward.</summary>
    public static void OnAdsShowResultCallBack(AdShowResult result)
    {
        if (result == AdShowResult.Finished)
        {
            var reward = RewardCallBack;
            RewardCallBack = null;
            reward?.Invoke();
        }
        else UIManager.instance?.Notice(noticeNotFinished, "");
    }

    static void Show(AdShowOptions options)
    {
        showing = true;
        Routines.Start(null, PlayRoutine(options));
    }

    static IEnumerator PlayRoutine(AdShowOptions options)
    {
        var screen = UIManager.instance?.ShowAdvertisement();
        float played = 0f;
        while (played < desktopAdSeconds && screen is not { skipped: true })
        {
            screen?.SetProgress(played, desktopAdSeconds);
            yield return Wait.Frame;
            played += Time.UnscaledDeltaTime;
        }
        var result = screen is { skipped: true } ? AdShowResult.Skipped : AdShowResult.Finished;
        screen?.Close();
        showing = false;
        options.resultCallback?.Invoke(result);
    }

    /// <summary>Back to not initialised, nothing playing (a fresh launch).</summary>
    internal static void Reset()
    {
        initialized = false;
        showing = false;
        RewardCallBack = null;
        adShowOption = new AdShowOptions();
    }
}
