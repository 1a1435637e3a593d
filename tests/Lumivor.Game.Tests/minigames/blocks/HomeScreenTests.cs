/*
 * Checks the puzzle's home screen: reading the profile, paying rewards, resets and themes, and the
 * order in which popups open and close. Tests set the profile or the server's reply first, then
 * tap, then compare the stored diamonds and day counter with the 100 diamonds at the start.
 * Several cover answers that are missing, unreadable or late, where a payment stays open as a
 * claim and is settled afterwards. For late answers the reply is held back and frames are stepped
 * by hand.
 */
using System.Text.Json.Nodes;
using Lumivor.Game.Minigames.Blocks.Link;
using Lumivor.Game.Minigames.Blocks.Look;
using Lumivor.Headless;

namespace Lumivor.Game.Tests.Minigames.Blocks;

public sealed class HomeScreenTests : BlockPuzzleTest
{
    [Fact]
    public void ABrokenSectionIsAnErrorButTheOthersAreReadAndAbsentOnesKept()
    {
        // The first visit fills every section the second one is compared with, so a value that
        // survives can be told from one newly read.
        Info["daily_rewards"] = new JsonArray();
        Info["next_reward"] = Reward("highscore_reached", "diamonds", 5);
        Open();
        Info.Remove("next_reward");
        Info["level"] = 4;
        // Most fields are missing here, which makes the section faulty. Its 9 must not be taken
        // over, so the 0 from the first visit stays.
        Info["settings"] = Parse("""{"can_continue_ads_amount":9}""");
        Info["pending_rewards"] = new JsonArray(Reward("levelup", "diamonds", 5));

        Open();

        game.See("Daten konnten nicht geladen werden!");
        Assert.Equal(4, Minigame2Controller.minigame2Player?.level);
        Assert.Equal(0, Minigame2Controller.minigame2Settings?.can_continue_ads_amount);
        Assert.Single(Minigame2Controller.pendingRewards);
        // A profile without next_reward means there is none, so the old one is cleared.
        Assert.Null(Minigame2Controller.nextReward);

        // Leaving the settings out is no error, unlike sending them broken, so this fetch brings
        // the start button back. The pending list still has one entry, as a new fetch replaces it
        // and does not add to it.
        Info.Remove("settings");
        Serve("getInfo", $$"""{"data":{{Info}}}""");
        Tap("/Ok", "/FetchBtn");
        game.See("/StartBtn");
        Assert.Single(Minigame2Controller.pendingRewards);
    }

    [Fact]
    public void PendingRewardsAreSummedAndPaidAroundOneThatFails()
    {
        game.AddRows(new Wallpaper { id = 7 });
        Info["pending_rewards"] = new JsonArray(
            Reward("levelup", "diamonds", 5, "10"),
            Reward("levelup", "diamonds", 10),
            Reward("levelup", "wallpaper", 1, "25")
        );
        // The first two entries cannot be paid: "none" is no row id, and "video" comes without an
        // item. They come first to show that the diamonds and the wallpaper after them are paid
        // all the same.
        JsonArray paid =
        [
            Reward("levelup", "avatar", 1, item: "none"),
            Reward("levelup", "video", 1),
            Reward("levelup", "diamonds", 15),
            Reward("levelup", "wallpaper", 1, item: "7"),
        ];
        Serve("receiveRewards", $$$"""{"data":{"rewards":{{{paid}}}}}""");
        Open();
        // All pending rewards are for levels, so the highscore button stays away.
        Assert.False(game.Sees("/RewardBtnHighscore"));

        Tap("/RewardBtnLevel");
        // The popup adds up rewards of one type, 5 + 10 = 15 diamonds, and names the highest goal
        // among them, 25.
        game.See("15x diamonds 1x wallpaper");
        Assert.Equal("25", Ui.rewardPopupScreen.Owner.Part<Label>("Goal").Text);
        Tap("/SubmitBtn");

        Assert.Equal("levelup", (string?)LastPayload("receiveRewards")["kind"]);
        Assert.Equal((115, 1), (SettingsRow.currency_mg2, wallpaperRepository.FindById(7)?.available));
        game.See("115");
    }

    // Without an answer the reset may have happened, so its price is kept until the server tells at the next start.
    [Theory]
    [InlineData("{}", 75, 0)]
    [InlineData(null, 75, 1)]
    [InlineData("", 75, 1)]
    [InlineData("<html>", 75, 1)]
    [InlineData("""{"success":false}""", 100, 0)]
    public void AResetCostsDiamondsUnlessTheServerRefusesIt(string? reply, int diamonds, int open)
    {
        // The price is 25. An empty object counts as success and settles the claim at 75 diamonds,
        // and an explicit refusal gives the price back. A broken, empty or unreadable reply proves
        // neither, so the diamonds stay taken and one claim stays open.
        Serve("resetRatedgames", reply);
        Open();

        Tap("/RatedgameResetBtn", "/RatedgamesResetScreen/Yes");

        Assert.Equal((diamonds, open), (SettingsRow.currency_mg2, claimsRepository.FindOpen().Count));
        // A broken connection gets the connection message, as every button does.
        Assert.Equal(reply is not ("{}" or null), Ui.infoPopupScreen.IsOpen);
        Assert.Equal(reply is null, game.Sees("connection.silent.text"));
    }

    [Theory]
    [InlineData(0, 0, true, 0)]
    [InlineData(1, 0, false, 1)]
    [InlineData(5, 1, true, 1)]
    [InlineData(2, 2, false, 2)]
    public void TheDailyRewardIsOfferedOnceForEachDayOfTheStreak(int collected, int streak, bool offered, int stored)
    {
        // The streak counts from zero, so 1 collected at streak 0 means today's reward is taken. A
        // count of 5 at streak 1 is left from a longer streak: it is lowered to 1 and the reward
        // is offered. In the last case nothing is offered at streak 2, with two rewards served.
        settingsRepository.Update($"mg2_dailyreward_day = {collected}");
        Info["daily_streak"] = streak;

        OpenWithDailyRewards();

        Assert.Equal((offered, stored), (Ui.dailyRewardScreen.IsOpen, SettingsRow.mg2_dailyreward_day));
    }

    [Theory]
    [InlineData(null)]
    [InlineData("{}")]
    [InlineData("""{"success":true}""")]
    [InlineData("""{"data":{"reward":5}}""")]
    public void AfterAFailedPayoutTheButtonsReturn(string? reply)
    {
        Serve("dailyRewardPayout", reply);
        OpenWithDailyRewards();
        // The button cannot be tapped yet at the moment the screen opens.
        Assert.False(game.CanTap("/Collect"));

        // A broken connection is told in the general popup, a faulty answer in the puzzle's own,
        // so each case has a different button to close. A reply counts as a payout only with both
        // success and a reward, which is why the last two also fail.
        Tap("/Collect", reply is null ? "/Popup/Yes" : "/InfoPopupScreen/Ok");
        Assert.Equal((100, 0), (SettingsRow.currency_mg2, SettingsRow.mg2_dailyreward_day));

        // Fractions are cut off, so 7.9 pays 7. One payout in total reaches the balance, even
        // after the failed attempt.
        Serve("dailyRewardPayout", """{"success":true,"data":{"reward":7.9}}""");
        Tap("/Collect");
        Assert.Equal((107, 1), (SettingsRow.currency_mg2, SettingsRow.mg2_dailyreward_day));
    }

    [Fact]
    public void QueuedPopupsOpenOneAfterTheOther()
    {
        // The third session brings up the request for a review, which goes ahead of the daily
        // reward.
        Prefs.SetInt("mg2_sessionCount", 3);
        OpenWithDailyRewards();
        Assert.Equal("ReviewAppScreen", Ui.Peek());

        PressBack();
        Assert.Equal("DailyRewardScreen", Ui.Peek());
        Tap("/DailyRewardScreen/Close");
        Assert.Equal("HomeScreen", Ui.Peek());

        PressBack();
        game.AwaitScene(SceneNames.Homescreen);
    }

    [Fact]
    public void TheMusicIsSilentUnderAnAd()
    {
        settingsRepository.Update($"music = 1");
        AdmobAds.Instance.Initialize();
        Open();
        var music = Scenes.Root.GetAll<AudioSource>().Single(source => source.Clip?.Name == "Music");

        Tap("/Option_Shop", "/Watch");
        // The source is muted rather than stopped, so it is still playing once the ad is closed.
        Assert.Equal(0, music.Volume);
        PressBack();
        Assert.True(music is { IsPlaying: true, Volume: > 0 });
    }

    [Fact]
    public void ASessionsRewardsAreFetchedWithItsToken()
    {
        Serve("receiveRewards", $$$"""{"data":{"rewards":[{{{Reward("levelup", "diamonds", 5)}}}]}}""");
        Open();
        Tap("/StartBtn");

        // Called on the running session, so the request has to carry the token that startSession
        // handed out.
        Minigame2Controller.current?.FetchRewards(ad_watched: true);
        game.Wait(0.1);

        var sent = LastPayload("receiveRewards");
        Assert.Equal(
            ("abc", true, 105),
            ((string?)sent["session_token"], (bool?)sent["ad_watched"], SettingsRow.currency_mg2)
        );
    }

    [Fact]
    public void AThemeIsPaidOnceAndTooFewDiamondsLeadToTheShop()
    {
        Open();

        // The first tap pays 60 of the 100 diamonds and puts the theme on; the second finds it
        // owned and takes nothing.
        Tap("/Option_Themes", "/Theme_neon/Unlock", "/Theme_neon/Unlock");
        Assert.Equal((40, "neon"), (SettingsRow.currency_mg2, BlockTheme.Current.themeName));

        // The 40 diamonds left do not cover another 60, so the shop opens and nothing is unlocked.
        Tap("/Theme_jewels/Unlock");
        Assert.Equal((40, "Shop"), (SettingsRow.currency_mg2, Ui.Peek()));
        Assert.False(Prefs.HasKey("ThemeUnlockStatus_jewels"));
    }

    [Fact]
    public void AThemeIsOwnedByTheTimeItsPaymentIsFinal()
    {
        Open();
        var states = new HashSet<(int Diamonds, bool Owned)>();
        var savegame = Database.GetDbSavegameManager();
        // Looks at the balance and the ownership mark at each commit. A commit with 40 diamonds
        // and no mark would mean that a quit at that moment costs the player the theme, so the
        // mark has to be written first.
        savegame.Committed.Add(() =>
            states.Add(
                (savegame.QueryInt($"SELECT currency_mg2 FROM settings"), Prefs.HasKey("ThemeUnlockStatus_neon"))
            )
        );

        Tap("/Option_Themes", "/Theme_neon/Unlock");

        Assert.Contains((40, true), states);
        Assert.DoesNotContain((40, false), states);
    }

    [Fact]
    public void EscClosesEachScreenInTurnAndTheMenuLeavesForThePhone()
    {
        OpenWithDailyRewards();
        Assert.Equal("DailyRewardScreen", Ui.Peek());
        PressBack();
        Tap("/Option_Themes");
        Assert.Equal("SelectTheme", Ui.Peek());
        PressBack();
        Tap("/Option_Settings", "/Privacy");
        Assert.Equal("ConsentSetting", Ui.Peek());
        // Two steps back are needed: the first closes the consent screen, the second the settings
        // under it.
        PressBack();
        PressBack();
        Assert.Equal("HomeScreen", Ui.Peek());

        PressBack();
        game.AwaitScene(SceneNames.Homescreen);
    }

    // The connection message comes after the patience of every other button, and what pays late takes its place.
    [Theory]
    [InlineData("receiveRewards", "15x diamonds", 115)]
    [InlineData("dailyRewardPayout", "+7 diamonds", 107)]
    [InlineData("resetRatedgames", "mg2_txtLateReset", 75)]
    public void ARewardButtonWithoutAnAnswerSaysSoInTimeAndALateCreditShows(
        string endpoint,
        string landed,
        int diamonds
    )
    {
        Info["pending_rewards"] = new JsonArray(Reward("levelup", "diamonds", 15, "10"));
        if (endpoint == "dailyRewardPayout")
            OpenWithDailyRewards();
        else
            Open();
        var late = new TaskCompletionSource();
        var reply = endpoint switch
        {
            "receiveRewards" => $$$"""{"data":{"rewards":[{{{Reward("levelup", "diamonds", 15)}}}]}}""",
            "dailyRewardPayout" => """{"success":true,"data":{"reward":7}}""",
            _ => "{}",
        };
        // The server keeps this reply until late is completed, so the request stays unanswered for
        // as long as the test wants.
        server.Hold("/minigame2/" + endpoint, reply, late.Task);
        switch (endpoint)
        {
            case "receiveRewards":
                Tap("/RewardBtnLevel");
                // The handler is called directly, as a tap through the game helper would also run
                // frames, and those wait for the held answer.
                Ui.rewardPopupScreen.OnRedeem();
                break;
            case "dailyRewardPayout":
                Ui.dailyRewardScreen.OnContinueButtonPressed();
                break;
            default:
                Tap("/RatedgameResetBtn");
                Ui.ratedgamesResetScreen.OnPositiveButtonPressed();
                break;
        }

        // Steps the loop itself for one second more than the patience, without waiting for the
        // open request.
        for (var frame = 0; frame < (AppController.ServerPatienceSeconds + 1) / HeadlessHost.FrameSeconds; frame++)
            GameLoop.Step(HeadlessHost.FrameSeconds);
        Assert.True(game.Sees("connection.silent.text"), "No connection message within the patience.");
        Assert.False(Ui.infoPopupScreen.IsOpen || game.Sees("/Spinner"), "Still waiting, or a second notice.");
        Assert.False(game.Sees("/RatedgameResetBtn"), "The reset is offered again while it may still come.");

        // Released before the next frame, which would wait for it.
        Info["ratedgames_done"] = 0;
        Serve("getInfo", $$"""{"data":{{Info}}}""");
        late.SetResult();
        game.See(landed);
        // 100 + 15 for the level reward, 100 + 7 for the daily one, and 100 - 25 for the reset,
        // whose price was taken when it was asked for.
        Assert.Equal(diamonds, SettingsRow.currency_mg2);
        Assert.True(game.Sees("claim.arrived.headline"), "No word of what arrived.");
        Assert.False(game.Sees("connection.silent.text") || Ui.infoPopupScreen.IsOpen);
        game.Tap("/Popup/Yes");
        Assert.False(game.Sees("claim.arrived.headline"));
    }

    // The player may have closed the popup since, and is told on the screen under it; after a quit, at the next start.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ADailyRewardThatLandsAfterThePlayerWentOnIsToldWhereTheyAre(bool quit)
    {
        const string paid = """{"success":true,"data":{"reward":7}}""";
        OpenWithDailyRewards();
        var late = new TaskCompletionSource();
        // For a quit the connection breaks, which leaves an open claim for the next start.
        // Otherwise the same request stays open while the player moves on.
        if (quit)
            Serve("dailyRewardPayout", null);
        else
            server.Hold("/minigame2/dailyRewardPayout", paid, late.Task);
        Ui.dailyRewardScreen.OnContinueButtonPressed();
        for (var frame = 0; frame < (AppController.ServerPatienceSeconds + 1) / HeadlessHost.FrameSeconds; frame++)
            GameLoop.Step(HeadlessHost.FrameSeconds);
        // These frames must not wait for the held answer.
        game.AwaitsWork = false;
        game.Tap("/Popup/Yes");
        if (quit)
        {
            Serve("dailyRewardPayout", paid);
            Relaunch();
            // The relaunched game asks for the open claim again by itself, so the credit is told
            // on the phone's homescreen without the puzzle being opened.
            Open(SceneNames.Homescreen, seconds: 3);
        }
        else
        {
            Tap("/DailyRewardScreen/Close");
            // Waiting is switched on again before the answer is released, so that the following
            // frames let it arrive.
            game.AwaitsWork = true;
            late.SetResult();
        }

        game.See("+7 diamonds");
        Assert.Equal((107, 1), (SettingsRow.currency_mg2, SettingsRow.mg2_dailyreward_day));
        Assert.True(game.Sees("claim.arrived.headline"));
    }

    void OpenWithDailyRewards()
    {
        // Two entries cover the streak days 0 and 1.
        Info["daily_rewards"] = new JsonArray(Reward("daily", "diamonds", 5), Reward("daily", "diamonds", 9));
        Open();
    }
}
