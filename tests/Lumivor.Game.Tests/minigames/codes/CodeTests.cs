/*
 * Drives typed codes through PromocodesControlller against a scripted server and checks both the
 * notice on screen and what was saved. A code is asked at the chapter address first and goes on to
 * the promotion address when that one refuses, so the constructor makes both refuse and a test
 * replaces the answer it is about. Rewards run through claims, which have to pay once however
 * often a code is sent. Answers must be scripted before Redeem, since the requests go out within
 * its half second.
 */
using Lumivor.Game.Minigames.Codes;
using Lumivor.Headless;

namespace Lumivor.Game.Tests.Minigames.Codes;

public sealed class CodeTests : SettingsTest
{
    const string ChapterCheck = "/chapters/checkSkipcode";
    const string PromotionCheck = "/promotioncodes/checkCode";

    public CodeTests()
    {
        server.Serve(ChapterCheck, """{"success":false}""");
        server.Serve(PromotionCheck, """{"success":false}""");
    }

    /// <summary>
    /// Node 100 is dropped from wait_for_node, which ends at 0, while Settings.HandedOver has to
    /// survive the jump. Both cases reset completed_episode from 1 to 0. The chapter id arrives
    /// here as the text "20", so a quoted number has to be read as well.
    /// </summary>
    [Theory]
    [InlineData(100, 0)]
    [InlineData(Settings.HandedOver, Settings.HandedOver)]
    public void AChapterCodeLeavesBehindWhatTheStoryWaitedForExceptTheHandOver(int awaited, int awaitedAfter)
    {
        game.AddRows(new Gamecategories { id = 1, active = 1 });
        settingsRepository.Update($"wait_for_node = {awaited}, completed_episode = 1");
        server.Serve(ChapterCheck, """{"success":true,"chapter_id":"20"}""");

        Redeem("both kinds");

        game.See("chaptercode.text");
        Assert.Equal(("closed", "open"), (StatusOf(100), StatusOf(200)));
        Assert.Null(gamecategoriesRepository.GetActiveCategory());
        Assert.Equal((awaitedAfter, 0), (SettingsRow.wait_for_node, SettingsRow.completed_episode));
        // The chapter answer settles the matter, so the promotion address must not be asked at
        // all.
        Assert.DoesNotContain(server.Requests, request => request.Path == PromotionCheck);
    }

    /// <summary>
    /// The prefix 8164_ opens a node by its id, as 8164_101 does in
    /// DeveloperCodesComeFromTheDeployment, so 999 and a number with text after it must both end as
    /// not found. A success reply alone is not enough either: chapter 9 is turned down, and the
    /// last case is held up by the username.
    /// </summary>
    [Theory]
    [InlineData("unknown", """{"success":false}""", "Robin", "code_notfound")]
    [InlineData("8164_999", """{"success":false}""", "Robin", "code_notfound")]
    [InlineData("8164_1 OR 1", """{"success":false}""", "Robin", "code_notfound")]
    [InlineData("later", """{"success":true,"chapter_id":9}""", "Robin", "code_notfound")]
    [InlineData("early", """{"success":true,"chapter_id":20}""", "", "chaptercode.waitforusername.text")]
    public void ACodeThatLeadsNowhereChangesNothing(string code, string reply, string username, string message)
    {
        settingsRepository.Update($"username = {username}");
        server.Serve(ChapterCheck, reply);
        // Taken after the username is written, so that this setup does not count as a change.
        var before = Progress();

        Redeem(code);

        game.See(message);
        Assert.Equal(before, Progress());
    }

    /// <summary>
    /// One payment of 25 ends at 145, so a second would show as 170. The chapter entry has to
    /// answer not found even though the promotion address would still accept the same code.
    /// </summary>
    [Fact]
    public void ARewardIsGrantedOnceAndTheChapterEntryNeverFallsBackToIt()
    {
        server.Serve(PromotionCheck, """{"success":true,"kind":"currency","amount":"25"}""");

        Redeem("gift");
        game.See("25 BicS");
        PromocodesControlller.CheckChaptercode("gift");

        game.See("code_notfound");
        Assert.Equal(145, SettingsRow.currency);
    }

    // A claim of an earlier start pays what the code left for this start in the same moment: one notice tells it all.
    [Fact]
    public void AnEarlierStartsCodeAndWhatItLeftForThisStartAreToldAsOneSum()
    {
        var claim = claimsRepository.Add("k1", "promotioncodes/checkCode", "LANTERN", "{}");
        var reply = Json.Parse(
            """{"success":true,"kind":"currency","amount":10,"promocodes":[{"kind":"currency","amount":40,"claim_id":"c1"}]}""",
            PromotionCheck
        );
        var before = SettingsRow.currency;

        // FetchPromocodeData hands back an action, which the trailing () runs at once, inside the
        // same transaction as Settle. The 10 of the reply and the 40 from its promocodes list make
        // the 50 that is told and paid.
        Database.Transaction(() =>
        {
            claimsRepository.Settle(claim.claim_id);
            PromocodesControlller.FetchPromocodeData(claim, reply)();
        });

        game.See("50 BicS");
        Assert.Equal(before + 50, SettingsRow.currency);
    }

    [Fact]
    public void ACodeWithoutAnAnswerSaysSoAndALateAnswerIsStillHonouredOnce()
    {
        server.BreakOff(PromotionCheck);
        Redeem("gift");
        game.See("connection.silent.text");
        Assert.False(game.Sees("/LoadScreen"));
        game.Tap("/Popup/Yes");

        var late = new TaskCompletionSource();
        // The reply is held until late completes, so the game's patience runs out first and the
        // answer comes afterwards.
        server.Hold(PromotionCheck, """{"success":true,"kind":"currency","amount":"25"}""", late.Task);
        PromocodesControlller.CheckPromocode("gift");
        // The game's clock runs on, while the server is still silent.
        for (var frame = 0; frame < (AppController.ServerPatienceSeconds + 1) / HeadlessHost.FrameSeconds; frame++)
            GameLoop.Step(HeadlessHost.FrameSeconds);
        Assert.True(game.Sees("connection.silent.text") && !game.Sees("/LoadScreen"), "The wait has not ended.");

        late.SetResult();
        game.See("25 BicS");
        // Another full span of patience gives a leftover timeout the chance to show its notice,
        // which must not appear any more.
        game.Wait(AppController.ServerPatienceSeconds);
        Assert.Equal(145, SettingsRow.currency);
        Assert.False(game.Sees("connection.silent.text"));
    }

    /// <summary>
    /// Redeem and the three calls after it ask four times but make three requests, so one of them
    /// sends nothing of its own. The spellings differ in case and spaces and still share one
    /// claim_id. Two paid answers would make 170 instead of 145.
    /// </summary>
    [Fact]
    public void ACodeAskedForAgainIsTheSameClaimAndItsAnswersPayOnce()
    {
        server.BreakOff(PromotionCheck);
        Redeem("gift");
        server.Serve(PromotionCheck, """{"success":true,"kind":"currency","amount":25}""");

        // Typed again, then asked again as at a start, while both answers are on their way.
        PromocodesControlller.CheckPromocode(" GIFT");
        ClaimDesk.AskAgain();
        PromocodesControlller.CheckPromocode("gift");
        game.Wait(0.5);

        var claims = server.SentTo(PromotionCheck).Select(data => $"{data["claim_id"]}").Distinct();
        Assert.Equal((3, 1), (server.RequestsTo(PromotionCheck), claims.Count()));
        Assert.Equal((145, 0), (SettingsRow.currency, claimsRepository.FindOpen().Count));
    }

    /// <summary>
    /// A code that the deployment does not name leaves speedcode at 0, while the configured word
    /// sets it to 1.
    /// </summary>
    [Fact]
    public void DeveloperCodesComeFromTheDeployment()
    {
        Config.Deployment = Config.Deployment with { DeveloperCodes = new() { FastMode = "quick" } };

        Redeem("63098162");
        Assert.Equal("0", VariablesRepository.speedcode);
        Redeem("quick");
        Assert.Equal("1", VariablesRepository.speedcode);
        Redeem("8164_101");
        Assert.Equal(("closed", "open"), (StatusOf(100), StatusOf(101)));
    }

    [Fact]
    public void AWallpaperCodeTakesEffectOnceItsPictureIsThere()
    {
        game.AddRows(
            new Wallpaper { id = 1, is_active = 1 },
            new Wallpaper
            {
                id = 2,
                code = "moon",
                filename = "moon",
            }
        );

        Redeem("moon");
        // Nothing is served for the picture yet, so the download fails and wallpaper 1 has to stay
        // active.
        game.See("Download not available");
        Assert.Equal(1, wallpaperRepository.FindActive()?.id);

        server.Serve(new Uri(MediaRef.Wallpaper("moon").Url).AbsolutePath, Png(4, 4));
        // As pasted, with the spaces around it.
        Redeem(" moon ");
        game.See("set_wallpaper_text");
        Assert.True(wallpaperRepository.FindActive() is { id: 2, available: 1 });
        Assert.False(game.Sees("/LoadScreen"));
    }

    [Fact]
    public void SwitchingTheServerStartsAfreshAsANewDevice()
    {
        PromocodesControlller.unlockContent("prodserveractivation", 0);
        game.See("Already using Prod-Server");
        game.Wait(2);

        PromocodesControlller.unlockContent("devserveractivation", 0);
        game.AwaitScene(SceneNames.DownloadDb);

        Assert.Equal(
            ("dev", "", 0, "closed"),
            (Config.ENV_CUR, SettingsRow.app_id, SettingsRow.dbversion, StatusOf(100))
        );
    }

    /// <summary>
    /// Half a second of game time lets the requests and their notices run through before the caller
    /// looks.
    /// </summary>
    void Redeem(string code)
    {
        PromocodesControlller.CheckChapterAndPromocode(code);
        game.Wait(0.5);
    }
}
