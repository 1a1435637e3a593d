/*
 * Takes the player through consent, starts the ad service and keeps a rewarded ad at hand.
 * Initialize leads through the consent check to InitAds, whose start callback loads the first ad.
 * TryShow and ShowRewardedAd present that ad, and its closing or failing to open loads the next.
 * The ad and the waiting callback are static, so there is one of each for the whole game.
 */
using Lumivor.Game.Minigames.Ads.House;

namespace Lumivor.Game.Minigames.Ads;

/// <summary>The one place that talks to the advertising service. It keeps one rewarded ad loaded.</summary>
public sealed class AdmobAds
{
    public static readonly AdmobAds instance = new();

    static IRewardedAd? rewardedAd;
    /// <summary>
    /// Belongs to the latest ShowRewardedAd call, which replaces it. The ad's handlers read it when
    /// they fire, not when they are registered.
    /// </summary>
    static Action<bool>? callback;

    AdmobAds() { }

    public static AdmobAds Instance => instance;

    /// <summary>
    /// True from the first Initialize call on, even while the consent form is still open and no ad
    /// is loaded.
    /// </summary>
    public static bool IsInitialized { get; private set; }

    public static IAdService Service { get; set; } = new HouseAds();

    public void Initialize()
    {
        Log.Info("AdmobAds: Initialize");
        if (IsInitialized)
            return;
        // Set before the consent is asked for, so that a second call in the meantime does not
        // start the chain again.
        IsInitialized = true;
        CheckConsent();
    }

    public void CheckConsent()
    {
        Log.Info("Checking the advertising consent.");
        ShowConsentDialog(false);
    }

    public void ShowConsentDialog(bool resetConsent)
    {
        // The reset has to come first: with the old answer still stored, HouseAds would skip the
        // form.
        if (resetConsent)
            Service.ResetConsent();
        Service.UpdateConsent(testMode: Config.DEBUG > 0, OnConsentInfoUpdated);
    }

    public void InitAds()
    {
        Log.Info("Starting the advertising service.");
        Service.Start(LoadRewardedAd);
    }

    public void LoadRewardedAd()
    {
        // The old ad goes before the new one is requested, so IsAdReady is false until the load
        // has succeeded.
        rewardedAd?.Destroy();
        rewardedAd = null;
        Log.Info("Loading the rewarded ad.");
        Service.Load(
            Config.ADMOB_ADUNIT,
            (ad, error) =>
            {
                // The field stays null and nothing retries here; the next IsAdReady call starts
                // another load.
                if (ad is null || error is not null)
                {
                    Log.Warning("Rewarded ad failed to load an ad with error : " + error);
                    return;
                }
                Log.Info("Rewarded ad loaded with response : " + ad.ResponseInfo);
                rewardedAd = ad;
                RegisterEventHandlers(ad);
            }
        );
    }

    /// <summary>Whether an ad can be shown now. If not, it starts loading one.</summary>
    public bool IsAdReady()
    {
        if (rewardedAd is { CanShow: true })
            return true;
        // The load reports back later, so this call still answers false. Each call without a
        // showable ad discards the held one and requests another.
        LoadRewardedAd();
        return false;
    }

    /// <param name="cb">Gets true for an earned reward, false when no ad opened, and nothing when it is closed early.</param>
    public bool ShowRewardedAd(Action<bool>? cb)
    {
        // Stored before the check, since the failure path below already reports through it.
        callback = cb;
        if (!IsAdReady())
        {
            callback?.Invoke(false);
            return false;
        }
        GameStats.SaveEvent("play_add");
        rewardedAd?.Show(() =>
        {
            GameStats.SaveEvent("play_add_finished");
            callback?.Invoke(true);
        });
        // Means that the ad was asked to show, not that it was watched. It may still fail to open,
        // and then the callback gets false later.
        return true;
    }

    /// <summary>Shows an ad if one is ready. Without one, <paramref name="cb"/> is not called.</summary>
    public AdStart TryShow(Action<bool> cb)
    {
        // Readiness is checked first because ShowRewardedAd would call cb with false when there is
        // no ad. Here the caller learns that from NoneReady instead.
        var start =
            !IsAdReady() ? AdStart.NoneReady
            : ShowRewardedAd(cb) ? AdStart.Shown
            : AdStart.NotPlayed;
        if (start != AdStart.Shown)
            Log.Info(start == AdStart.NoneReady ? "No Ad available" : "No Ad could be played");
        return start;
    }

    public void ShowPrivacyOptionsForm()
    {
        Log.Info("Showing privacy options form.");
        Service.ShowPrivacyOptionsForm(error => Warn("Error showing privacy options form with error: ", error));
    }

    public void OpenInspector() => Service.OpenInspector(error => Warn("Ad Inspector error: ", error));

    static void Warn(string lead, string? error)
    {
        if (error is not null)
            Log.Warning(lead + error);
    }

    // The service starts whatever the answer: what its ads may then use is its own business.
    void OnConsentInfoUpdated(string? error)
    {
        // Without an update the form is skipped. Both paths end in InitAds, but the second waits
        // until the form is dismissed.
        if (error is not null)
        {
            InitAds();
            Warn("The consent could not be updated: ", error);
            return;
        }
        Service.ShowConsentFormIfRequired(formError =>
        {
            Warn("The consent form failed: ", formError);
            InitAds();
        });
    }

    /// <summary>
    /// Needed for each loaded ad, since the events sit on the ad object and every load brings a new
    /// one.
    /// </summary>
    void RegisterEventHandlers(IRewardedAd ad)
    {
        // Closing only fetches the next ad. The reward has its own callback, passed to Show.
        ad.Closed += () =>
        {
            Log.Info("Rewarded ad full screen content closed.");
            LoadRewardedAd();
        };
        ad.FailedToOpen += error =>
        {
            Warn("Rewarded ad failed to open full screen content with error : ", error);
            GameStats.SaveEvent("play_add_error");
            callback?.Invoke(false);
            LoadRewardedAd();
        };
    }
}
