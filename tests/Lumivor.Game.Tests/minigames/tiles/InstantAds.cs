/*
 * Serves as both the ad service and the ad it loads, and calls back before the method returns, so
 * tests need not wait for an ad.
 */
namespace Lumivor.Game.Tests.Minigames.Tiles;

/// <summary>An ad service whose ads reward at once.</summary>
sealed class InstantAds : IAdService, IRewardedAd
{
    public event Action? Closed;

    /// <summary>
    /// The event is never raised, so its handlers are not kept.
    /// </summary>
    public event Action<string>? FailedToOpen
    {
        add { }
        remove { }
    }

    public bool CanShow { get; set; } = true;
    public string ResponseInfo => "";

    public void Show(Action rewardEarned)
    {
        rewardEarned();
        Closed?.Invoke();
    }

    public void Load(string adUnit, Action<IRewardedAd?, string?> done) => done(this, null);

    /// <summary>
    /// Load hands out this same object again, so handlers of a finished ad must not stay behind.
    /// </summary>
    public void Destroy() => Closed = null;

    public void Start(Action started) => started();

    public void ResetConsent() { }

    public void UpdateConsent(bool testMode, Action<string?> done) => done(null);

    public void ShowConsentFormIfRequired(Action<string?> dismissed) => dismissed(null);

    public void ShowPrivacyOptionsForm(Action<string?> dismissed) => dismissed(null);

    public void OpenInspector(Action<string?> closed) => closed(null);
}
