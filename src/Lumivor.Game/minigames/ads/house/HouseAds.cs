namespace Lumivor.Game.Minigames.Ads.House;

/// <summary>Built-in ads for our own games. It contacts nobody, and asks every player for consent wherever they are.</summary>
public sealed class HouseAds : IAdService
{
    /// <summary>The preference with the answer: 1 when the ads seen may be remembered, 0 when not.</summary>
    public const string ConsentKey = "ad_consent";
    public const string LastSpotKey = "ad_last_spot";

    static readonly string[] spots = ["coralia", "nighttrain"];

    // A question about ads would cut into a new player's first minutes here.
    static readonly string[] undisturbedScenes =
    [
        SceneNames.DownloadDb,
        SceneNames.Backgroundload,
        SceneNames.GenderChoice,
        SceneNames.Mail,
    ];

    SceneObject? form;
    Action? formDismissed;
    bool isStarted;
    bool inTestMode;
    string lastUnit = "-";
    int loads;

    /// <summary>Makes every load fail, to try out what callers do without an ad.</summary>
    public static bool FailsToLoad { get; set; }

    /// <summary>Makes every ad fail when it is shown.</summary>
    public static bool FailsToOpen { get; set; }

    static bool MayRemember => Prefs.GetInt(ConsentKey) == 1;

    public void ResetConsent()
    {
        Prefs.DeleteKey(ConsentKey);
        Prefs.DeleteKey(LastSpotKey);
    }

    public void UpdateConsent(bool testMode, Action<string?> done)
    {
        inTestMode = testMode;
        done(null);
    }

    public void ShowConsentFormIfRequired(Action<string?> dismissed)
    {
        if (Prefs.HasKey(ConsentKey))
            dismissed(null);
        else if (undisturbedScenes.Contains(Scenes.ActiveName))
            Scenes.Root.Script.Wait(0.5f).Then(() => ShowConsentFormIfRequired(dismissed));
        else
            Ask("ConsentForm", "ads.consent.title", current: null, dismissed);
    }

    public void ShowPrivacyOptionsForm(Action<string?> dismissed) =>
        Ask("PrivacyOptionsForm", "ads.privacy.title", MayRemember, dismissed);

    public void Start(Action started)
    {
        isStarted = true;
        started();
    }

    public void Load(string adUnit, Action<IRewardedAd?, string?> done)
    {
        lastUnit = adUnit;
        loads++;
        var error =
            !isStarted ? "The service is not started."
            : FailsToLoad ? "There is no ad to be had."
            : null;
        Scenes.Root.Script.NextFrame().Then(() => done(error is null ? new HouseAd(NextSpot()) : null, error));
    }

    public void OpenInspector(Action<string?> closed) =>
        AdPages.Inspector(
            [
                ("started", isStarted),
                ("unit", lastUnit),
                ("loads", loads),
                ("consent", Prefs.HasKey(ConsentKey) ? MayRemember : "-"),
                ("test_mode", inTestMode),
            ],
            () => closed(null)
        );

    internal static void NoteShown(string spot)
    {
        if (MayRemember)
            Prefs.SetString(LastSpotKey, spot);
    }

    static string NextSpot()
    {
        var fresh = spots.Where(spot => spot != Prefs.GetString(LastSpotKey)).ToArray();
        return fresh[Chance.Range(0, fresh.Length)];
    }

    // One form at a time: its answer serves everybody who asked meanwhile.
    void Ask(string name, string titleKey, bool? current, Action<string?> dismissed)
    {
        formDismissed += () => dismissed(null);
        if (form is not { IsAlive: true })
            form = AdPages.Consent(name, titleKey, current, Store);
    }

    void Store(bool allowed)
    {
        Prefs.SetInt(ConsentKey, allowed ? 1 : 0);
        if (!allowed)
            Prefs.DeleteKey(LastSpotKey);
        (var waiting, formDismissed) = (formDismissed, null);
        waiting?.Invoke();
    }
}
