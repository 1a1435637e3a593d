namespace Lumivor.Game.Minigames.Ads;

/// <summary>A source of rewarded ads with its consent forms. It calls back on the main thread; an error is a text.</summary>
public interface IAdService
{
    void ResetConsent();

    /// <param name="testMode">Treat the player as one who has to be asked, wherever they are.</param>
    void UpdateConsent(bool testMode, Action<string?> done);

    void ShowConsentFormIfRequired(Action<string?> dismissed);

    void ShowPrivacyOptionsForm(Action<string?> dismissed);

    void Start(Action started);

    void Load(string adUnit, Action<IRewardedAd?, string?> done);

    void OpenInspector(Action<string?> closed);
}
