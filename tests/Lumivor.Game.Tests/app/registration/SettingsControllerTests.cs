/*
 * Checks how the settings controller registers the device, takes the server's reply into the
 * savegame and passes on promotion codes. Some tests go through the server by dispatching events
 * and read the requests with Sent; others hand a reply straight to FetchSettingsData through
 * Fetch. FullReply is the accepted starting point, and the tests vary a few members of it. The
 * results lie in shared state: the settings row, the pending codes and the claims. Their order of
 * changes matters, since a code or a starting balance must not be granted twice.
 */
using System.Text.Json.Nodes;
using static Lumivor.Game.App.Registration.SettingsController;

namespace Lumivor.Game.Tests.App.Registration;

public sealed class SettingsControllerTests : OnlineTest
{
    /// <summary>
    /// A reply that is accepted as it stands, including null for abtest_id and iaps_lifes. A test
    /// that expects a refusal therefore has to spoil just one member.
    /// </summary>
    const string FullReply = """
        {
            "premium_currency_start": 50, "diamonds_start": 5, "lifes_start": 3, "turns_buy_amount": 1,
            "turns_buy_price": 1, "block_unlock_cost": 1, "ads_vungle_active": 1, "ads_adcolony_active": 1,
            "ads_admob_active": 1, "ads_ironsource_active": 1, "ads_time_between": 30, "lifes_cd": 1,
            "moerder_tipp_costs_4": 1, "moerder_tipp_costs_5": 1, "moerder_tipp_costs_6": 1, "timeout_settings": 1,
            "timeout_lifecd": "x", "language_choices": "x", "ad_double_rewards": 1, "bonusturns_active": 1,
            "bonusturns_amount": 1, "ad_blockunlock": 1, "ad_starunlock": 1, "share_heart_reward": 1,
            "share_heart_whatsapp_reward": 1, "ad_bics_limit": 1, "ad_bics": 1, "backgroundload": 1,
            "testerlink_headline": "x", "testerlink_text": "x", "testerlink_url": "x", "testerlink_desc": "x",
            "turns_adview": 1, "turns_adview_limit": 1, "bannerads_active": 1, "bannerads_position_y": "x",
            "bannerads_node_first": "x", "bannerads_node_interval": "x", "adunit_ios": "x", "adunit_android": "x",
            "adunit_banner_ios": "x", "adunit_banner_android": "x", "ad_bics_noad": 1, "ask_idfa": 1,
            "interstitial_timeout": 1, "bgloadsortpreload": 1, "minigames_harder": 1, "homescreenlogo": false,
            "shopvariant": 1, "mg1_bonusbombs_max": 1, "abtest_id": null, "iaps_lifes": null
        }
        """;

    /// <summary>
    /// Two controllers listen in the scene, one of them with noEvents. The tests that expect a
    /// single request per event also show that this one does not send a second.
    /// </summary>
    public SettingsControllerTests() =>
        game.Show(new SceneObject().With(new SettingsController(), new SettingsController { noEvents = true }));

    [Fact]
    public void TheDeviceRegistersUnderOneIdAndGetsItsStartingBalancesOnce()
    {
        server.Serve("/devices/saveInfo", FullReply);

        AppController.DispatchFetchDataFromServer();
        // The id is there before the reply comes, so the first registration already carries it.
        Assert.Matches("^[0-9a-f]{32}$", SettingsRow.app_id);
        game.Until(() => refreshSettingsState, "the reply");
        // The numbers come from FullReply: lifes_start fills both lifes and lifes_max,
        // ads_time_between is multiplied by 1000, and false is stored as 0.
        Assert.Equal(
            (50, 5, 3, 3, 30000, 0),
            (
                SettingsRow.currency,
                SettingsRow.currency_mg2,
                SettingsRow.lifes,
                SettingsRow.lifes_max,
                SettingsRow.ads_time_between,
                SettingsRow.homescreenlogo
            )
        );

        // The same reply comes a second time. It must not reset the balance to 50, and its null
        // for abtest_id must not erase the 4.
        settingsRepository.Update($"currency = 7, abtest_id = 4");
        // A new push token triggers the second registration, which is no longer marked as the
        // first start.
        new PushNotificationService().OnProcessToken("token");
        game.Wait(0.1);

        Assert.Equal((7, 4), (SettingsRow.currency, SettingsRow.abtest_id));
        Assert.Equal(
            [(SettingsRow.app_id, true), (SettingsRow.app_id, false)],
            Sent().Select(data => (data["app_id"].TextOrNull(), data["firstStart"].Bool()))
        );
        Assert.Equal("token", Sent().Last()["push_id"].String());
    }

    /// <summary>
    /// A reply belongs to the device id it was requested for. If that id is gone when the reply
    /// arrives, its starting balance is not credited and the currency stays at 0.
    /// </summary>
    [Theory]
    [InlineData(false, 50)]
    [InlineData(true, 0)]
    public void TheReplyOutlivesItsSceneButNotTheDeviceId(bool idIsDropped, int bics)
    {
        server.Serve("/devices/saveInfo", FullReply);

        RefreshSettingsFromServer();
        // Destroying the owner drops ordinary callbacks, but this reply has to be stored all the
        // same.
        NetworkManager.current.Owner.Destroy();
        if (idIsDropped)
            settingsRepository.Update($"app_id = ''");
        game.Wait(1);

        Assert.Equal(bics, SettingsRow.currency);
    }

    [Fact]
    public void AReplyThatArrivesWhileAWorkerReplacesTheGameKeepsWhatTheWorkerWrote()
    {
        settingsRepository.Update($"premium_currency_init = 50, currency = 3, username = 'Robin'");
        using var holding = new ManualResetEventSlim();
        using var release = new ManualResetEventSlim();
        // As an apply does: the worker holds the savegame from its first write and writes the settings row last.
        var worker = new Thread(() =>
            Database.Transaction(() =>
            {
                // Signalled from inside the transaction, so the main thread goes on only once the
                // savegame is held.
                holding.Set();
                release.Wait();
                settingsRepository.StartAnew($"currency = 7, username = 'Kim'");
            })
        );
        worker.Start();
        holding.Wait();
        // Well after the reply below has been taken up, which then waits for the worker to commit.
        ThreadPool.QueueUserWorkItem(_ =>
        {
            Thread.Sleep(300);
            release.Set();
        });

        // This call waits for the worker's commit, so the release has to come from another thread;
        // set after this line, it would never happen.
        FetchSettingsData(Json.Parse(FullReply, URL_DEVICEINFO_SAVE));
        worker.Join();

        // Balance and name come from the worker, the ad interval from the reply. Had the reply
        // written back a row read earlier, 3 and "Robin" would have returned.
        Assert.Equal((7, "Kim", 30000), (SettingsRow.currency, SettingsRow.username, SettingsRow.ads_time_between));
    }

    /// <summary>
    /// Null here means that the member is left out, which is refused even for abtest_id, although
    /// an explicit null is accepted. The other rows give a text for a number, a number for a
    /// boolean and an object for a list.
    /// </summary>
    [Theory]
    [InlineData("mg1_bonusbombs_max", null)]
    [InlineData("mg1_bonusbombs_max", "\"3\"")]
    [InlineData("homescreenlogo", "1")]
    [InlineData("abtest_id", null)]
    [InlineData("lifes_start", null)]
    [InlineData("iaps_lifes", "{}")]
    public void OneFaultyMemberRejectsTheWholeReply(string key, string? value)
    {
        // The whole row is compared as text, so that a partly applied reply is noticed in
        // whichever column it lands.
        var before = JsonText.Write(SettingsRow);
        GameEvents.onSettingsFetched.Add(() => Assert.Fail("The reply was announced."));

        // The two extra members are valid by themselves and must be dropped along with the faulty
        // one.
        Fetch((key, value), ("cantextsuggest", "1"), ("promocodes", """[{"kind": "bics", "amount": 1}]"""));

        Assert.Equal(before, JsonText.Write(SettingsRow));
        Assert.False(Cantextsuggest || refreshSettingsState);
        Assert.Empty(promocodesPending);
    }

    [Fact]
    public void WhatALaterReplyLeavesOutIsKeptAndCodesAreHandedOverOnce()
    {
        // The broken code has no amount, yet the rest of the reply is still accepted, unlike with
        // a faulty iaps_lifes.
        Fetch(
            ("cantextsuggest", "1"),
            ("iaps_lifes", """[{"price": 10, "quantity": 2}]"""),
            ("promocodes", """[{"kind": "bics", "amount": 20}, {"kind": "broken"}, {"kind": "lifes", "amount": 1}]""")
        );
        // An empty list of codes does not clear those still pending. The null for iaps_lifes in
        // FullReply likewise keeps the stored offer.
        Fetch(("promocodes", "[]"), ("premium_currency_start", null), ("shopvariant", "2"));

        List<(string, int)> granted = [];
        unlockPendingPromocodes((kind, amount) => granted.Add((kind, amount)));
        // The second call finds nothing left to grant, so ("bics", 20) stands in the list once.
        unlockPendingPromocodes((kind, amount) => granted.Add((kind, amount)));

        Assert.Equal(2, SettingsRow.shopvariant);
        Assert.True(Cantextsuggest);
        Assert.Single(iapsLifesRepository.All);
        Assert.Equal([("bics", 20)], granted);
    }

    // A grant that dies half way, as in a kill between two files, must leave the code pending and the balance as it was.
    [Fact]
    public void ACodeIsMarkedGrantedOnlyTogetherWithItsGrant()
    {
        Fetch(("promocodes", """[{"kind": "currency", "amount": 40, "claim_id": "c1"}]"""));
        var before = SettingsRow.currency;

        Assert.Throws<IOException>(() =>
            unlockPendingPromocodes(
                (_, amount) =>
                {
                    // The balance is written before the failure, so the check below holds only if
                    // this write is rolled back together with the code's mark.
                    settingsRepository.Update($"currency = currency + {amount}");
                    throw new IOException("The process ends here.");
                }
            )
        );
        List<(string, int)> granted = [];
        // The code is offered again since its first grant failed. This callback merely records it,
        // so the balance must still equal the one from before.
        unlockPendingPromocodes((kind, amount) => granted.Add((kind, amount)));

        Assert.Equal(before, SettingsRow.currency);
        Assert.Equal([("currency", 40)], granted);
    }

    // So that the server can drop what it keeps for a retry of each.
    [Fact]
    public void AGrantedCodeOrCreditedClaimIsNamedToTheServerUntilItHasDroppedIt()
    {
        Fetch(("promocodes", """[{"kind": "currency", "amount": 40, "claim_id": "c1"}]"""));
        unlockPendingPromocodes((_, _) => { });
        claimsRepository.Add("k1", "promotioncodes/checkCode", "LANTERN", "{}");
        // From here the claim counts as received and waits, like the granted code c1, to be named
        // to the server.
        claimsRepository.Settle("k1");
        server.Serve("/devices/saveInfo", FullReply);

        AppController.DispatchFetchDataFromServer();
        // The lists may be emptied only when the reply is in; if the request were lost, the names
        // would have to be sent again.
        game.Until(() => claimsRepository.FindReceived().Count == 0, "the reply");
        AppController.DispatchFetchDataFromServer();
        game.Until(() => Sent().Count() == 2, "the second registration");

        // The first registration names both, the second neither.
        Assert.Equal(
            ["[\"c1\"] [\"k1\"]", "[] []"],
            Sent().Select(data => $"{data["promocodes_received"]} {data["claims_received"]}")
        );
    }

    // An earlier version kept the pending codes in the preferences. One that cannot be read must not hold up the
    // registration at every start.
    [Theory]
    [InlineData("""[{"kind":"currency","amount":40}]""", 1)]
    [InlineData("", 0)]
    [InlineData("[{", 0)]
    public void CodesKeptByAnEarlierVersionMoveIntoTheSavegameOnce(string kept, int codes)
    {
        // Stored before the first registration, which is what takes the old entry over.
        Prefs.SetString("pending_promocodes", kept);
        server.Serve("/devices/saveInfo", FullReply);

        AppController.DispatchFetchDataFromServer();
        game.Until(() => refreshSettingsState, "the reply");

        Assert.Equal(codes, promocodesPending.Count);
        // The entry goes even if it could not be read; otherwise the next start would meet it
        // again.
        Assert.False(Prefs.HasKey("pending_promocodes"));
    }

    /// <summary>
    /// With day_max at 3, day 2 is an ordinary end of an episode and day 3 ends the game.
    /// </summary>
    [Theory]
    [InlineData(2, "end_of_episode_2")]
    [InlineData(3, "gameover_reached")]
    public void TheEndOfADayIsStoredAndReportedOnce(int day, string kind)
    {
        game.AddRows(new SettingsTexts { day_max = 3 });

        DispatchEndEpisode(day);
        game.Step();

        Assert.Equal(day, SettingsRow.completed_episode);
        // Sent must hold exactly one request, although two controllers are in the scene.
        Assert.Equal(kind, Assert.Single(Sent())["kind"].String());
    }

    /// <summary>
    /// Today is 2030-05-17 in these rows. A date before today sets the count of 4 back to 0. A
    /// later or unreadable date keeps the count but is replaced by today, so a clock set back gains
    /// no new ads. With a reward of 0 the ads are off and neither column is touched.
    /// </summary>
    [Theory]
    [InlineData(0, "2030-05-16", 4, "2030-05-16")]
    [InlineData(5, "2030-05-16", 0, "2030-05-17")]
    [InlineData(5, "2030-05-17", 4, "2030-05-17")]
    [InlineData(5, "2030-05-18", 4, "2030-05-17")]
    [InlineData(5, "null", 4, "2030-05-17")]
    [InlineData(5, "", 4, "2030-05-17")]
    public void TheAdCountRestartsOnANewDay(int reward, string latest, int count, string stored)
    {
        settingsRepository.Update($"ad_bics = {reward}, ad_bics_latest = {latest}, ad_bics_count = 4");

        // The call does more than answer: it also brings the count and the date up to date, which
        // the next check reads.
        Assert.Equal(reward > 0, IsBicAdsActive());

        Assert.Equal((count, stored), (SettingsRow.ad_bics_count, SettingsRow.ad_bics_latest));
    }

    /// <summary>Delivers the full reply with some members replaced or, for null, left out.</summary>
    static void Fetch(params (string Key, string? Value)[] changes)
    {
        var reply = Assert.IsType<JsonObject>(JsonNode.Parse(FullReply));
        foreach (var (key, value) in changes)
        {
            reply.Remove(key);
            if (value is not null)
                reply[key] = JsonNode.Parse(value);
        }
        // Handed over directly, so these tests need no request and the reply has been dealt with
        // when Fetch returns.
        FetchSettingsData(Json.Parse(reply.ToJsonString(), URL_DEVICEINFO_SAVE));
    }

    /// <summary>
    /// The data member is a JSON text inside the envelope and has to be unwrapped. The query is
    /// evaluated anew at each use, so a later call also sees requests that came in meanwhile.
    /// </summary>
    IEnumerable<Json> Sent() =>
        server.Requests.Select(request => Json.Parse(request.Body, request.Path)["data"].Unwrap());
}
