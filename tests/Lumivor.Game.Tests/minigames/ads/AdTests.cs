/*
 * Checks rewarded ads from the shop's offer down to the ad screen: loading, consent, payment,
 * limits and the stored ad units. The constructor sets the offer to 10 bics per ad with a limit of
 * 2 and the balance to 0. Most tests open the shop, wait until the ad services have started, and
 * then watch ads through the offer or call AdmobAds directly. HouseAds has switches that make
 * loading or opening fail.
 */
using Lumivor.Game.Minigames.Ads.House;
using Lumivor.Game.Minigames.Shop;

namespace Lumivor.Game.Tests.Minigames.Ads;

public sealed class AdTests : PhoneTest
{
    const string Failure = "Werbung konnte nicht abgespielt werden.";

    /// <summary>
    /// Collects what the ad's callback reports. An empty list means that the caller heard nothing.
    /// </summary>
    readonly List<bool> results = [];

    public AdTests() => settingsRepository.Update($"currency = 0, ad_bics = 10, ad_bics_limit = 2, shopvariant = 1");

    static AdmobAds Ads => AdmobAds.Instance;

    [Fact]
    public void ThereIsNoAdBeforeTheServicesHaveStarted()
    {
        Open(SceneNames.Shop, seconds: 0.5);

        // Before an ad is ready the call returns false and also tells the callback so at once.
        Assert.False(Ads.ShowRewardedAd(results.Add));
        Assert.Equal([false], results);

        game.Wait(5);
        Assert.True(Ads.IsAdReady());
    }

    /// <summary>
    /// An ad closed early gives the caller no answer at all, which the null stands for; one that
    /// fails to open reports false. Afterwards the next ad must be ready in all three cases.
    /// </summary>
    [Theory]
    [InlineData("watched", true, "play_add play_add_finished")]
    [InlineData("closed early", null, "play_add")]
    [InlineData("broken", false, "play_add play_add_error")]
    public void TheCallerHearsHowTheAdEndedAndTheNextOneIsLoaded(string fate, bool? result, string events)
    {
        OpenShop();
        HouseAds.FailsToOpen = fate == "broken";

        Assert.True(Ads.ShowRewardedAd(results.Add));
        game.Wait(fate == "watched" ? AdScreen.Seconds + 1 : 1);
        if (fate != "broken")
            game.PressKey(Key.Escape);
        // Another full ad's length leaves time for a late or second callback to show up and for
        // the next ad to load.
        game.Wait(AdScreen.Seconds);

        Assert.Equal(result is { } told ? [told] : [], results);
        Assert.Equal(events.Split(' '), server.UsageEvents());
        Assert.False(game.Sees("/RewardedAd"));
        Assert.True(Ads.IsAdReady());
    }

    [Fact]
    public void ConsentIsAskedOnceAndAdsRunWhateverTheAnswer()
    {
        // Without a stored answer the form comes up when the shop opens, and no ad is ready until
        // it has been answered or closed.
        Prefs.DeleteKey(HouseAds.ConsentKey);
        OpenShop();
        Assert.False(Ads.IsAdReady());

        // Closing the form is no consent.
        game.PressKey(Key.Escape);
        game.Wait(0.1);
        // Closing the form stores 0, so the question counts as asked and is not repeated, and ads
        // may run.
        Assert.Equal((true, 0), (Prefs.HasKey(HouseAds.ConsentKey), Prefs.GetInt(HouseAds.ConsentKey)));
        Assert.True(Ads.IsAdReady());
        Ads.CheckConsent();
        Assert.Null(Scenes.Find("ConsentForm"));

        Ads.ShowConsentDialog(resetConsent: true);
        // Asking twice in a row must not stack two forms: a single tap on Allow leaves none
        // behind.
        Ads.ShowConsentDialog(resetConsent: true);
        game.Tap("/ConsentForm/Allow");
        game.Wait(0.1);
        Assert.Null(Scenes.Find("ConsentForm"));
        Assert.Equal(1, Prefs.GetInt(HouseAds.ConsentKey));

        WatchAd();
        // The last spot is remembered only with consent. After Decline the next ad must leave no
        // such key behind.
        Assert.True(Prefs.HasKey(HouseAds.LastSpotKey));
        Ads.ShowPrivacyOptionsForm();
        game.Tap("/PrivacyOptionsForm/Decline");
        WatchAd();
        Assert.False(Prefs.HasKey(HouseAds.LastSpotKey));
    }

    [Theory]
    [InlineData(SceneNames.Shop)]
    [InlineData(SceneNames.ShopVariant2)]
    public void TheOfferPaysUpToItsLimitAndAgainTheNextDay(string shop)
    {
        OpenShop(shop);
        WatchAd();
        WatchAd();
        // Two ads have paid 2 * 10 = 20 and reached the limit, so the third attempt ends in the
        // failure notice and pays nothing.
        game.Tap("/PurchaseItemAds/Watch");
        game.See(Failure);

        Assert.Equal((20, 2), (SettingsRow.currency, SettingsRow.ad_bics_count));
        Assert.Equal(2, server.UsageEvents().Count(kind => kind == "bics_ad"));

        // The count starts again on the next calendar day, while the limit of 2 stays.
        game.SkipCalendar(TimeSpan.FromDays(1));
        Open(shop);
        game.See("0/2");
    }

    [Fact]
    public void AnAdThatFailsPaysNothingAndTheOfferRecovers()
    {
        // Two failures follow each other. No ad loads when the shop opens, so the first tap fails;
        // the switches then let an ad load that cannot open, so the second fails as well.
        HouseAds.FailsToLoad = true;
        OpenShop();
        (HouseAds.FailsToLoad, HouseAds.FailsToOpen) = (false, true);
        game.Tap("/PurchaseItemAds/Watch");
        game.See(Failure);
        game.Tap("/Popup/Yes");

        game.Tap("/PurchaseItemAds/Watch");
        game.Wait(1);
        Assert.Equal((0, 0), (SettingsRow.currency, SettingsRow.ad_bics_count));

        HouseAds.FailsToOpen = false;
        // The offer must have recovered by itself, without the shop being opened again.
        WatchAd();
        Assert.Equal(10, SettingsRow.currency);
    }

    [Fact]
    public void TheOverlayShowsTheOfferOnlyWhileItIsSwitchedOn()
    {
        game.Show(PhoneScene.Build(Kit.Page(), PurchaseOverlayBics.Build()));
        AppController.ShowPurchaseOverlayBics();
        game.See("10 Bic gratis");
        game.Tap("/PurchaseOverlayBics/CloseBtn");
        game.Wait(1);
        Assert.False(game.Sees("/PurchaseOverlayBics"));

        // A reward of 0 switches the offer off. The overlay still opens, but without the ad item.
        settingsRepository.Update($"ad_bics = 0");
        AppController.ShowPurchaseOverlayBics();
        game.See("/PurchaseOverlayBics");
        Assert.False(game.Sees("/PurchaseItemAds"));
    }

    [Fact]
    public void AChangedAdUnitShowsAndABrokenElementEndsTheList()
    {
        Open(SceneNames.Shop, seconds: 0.5);
        // The later entry for type a replaces the earlier one. Type b lacks its adunit and stops
        // the reading there, so c is not stored while what came before is kept.
        server.Reply(
            "adunits/get",
            """
            { "adunits": [{ "type": "a", "adunit": "old" }, { "type": "a", "adunit": "new" },
                          { "type": "b" }, { "type": "c", "adunit": "never" }] }
            """
        );

        GameEvents.DispatchSettingsFetched();
        game.Wait(0.1);

        Assert.Equal([("a", "new")], adunitsRepository.All.Select(row => (row.type, row.adunit)));
    }

    void OpenShop(string shop = SceneNames.Shop)
    {
        Open(shop);
        // The ad services are not up right after the scene loads, and an ad requested too early is
        // refused.
        game.Wait(5);
    }

    /// <summary>
    /// Watches one ad to its end through the shop's offer, so the offer must be on screen and an ad
    /// ready.
    /// </summary>
    void WatchAd()
    {
        game.Tap("/PurchaseItemAds/Watch");
        game.Tap("/RewardedAd/Collect");
    }
}
