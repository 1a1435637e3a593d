/*
 * Plays whole rounds of the block puzzle through its screens and checks the clock, the paid and ad
 * rescues, saved progress, the tutorial and dragging. Most tests open the scene, tap the start
 * button and then let the short timer run out or drag a piece from the tray. With the base profile
 * a round begins at 16 seconds and one rescue for 15 diamonds is allowed, and many of the expected
 * numbers follow from that. Saved progress lives in the preferences, so a test can plant a game
 * there before it opens the scene.
 */
using Lumivor.Game.Minigames.Blocks.Look;
using Lumivor.Game.Minigames.Blocks.Play;
using Lumivor.Headless;
using Lumivor.Puzzles.Blocks;

namespace Lumivor.Game.Tests.Minigames.Blocks;

public sealed class GamePlayTests : BlockPuzzleTest
{
    [Fact]
    public void TheLevelsBonusesRaiseTheServersNumbers()
    {
        Open();
        Tap("/StartBtn");

        // The profile's time_multi of 0.5 and points_multi of 0.25 are added on top of the
        // settings: 4 × 1.5 + 10 bonus seconds = 16, 4 × 1.5 = 6 and 2 × 1.5 = 3. A block's 10 ×
        // 1.25 = 12.5 arrives as the whole number 12, a line's 100 × 1.25 as 125. The factor for
        // several lines is taken over unchanged.
        var expected = new Rules
        {
            InitialSeconds = 16,
            SecondsPerLine = 6,
            RescueSeconds = 3,
            BlockScore = 12,
            LineScore = 125,
            MultiLineFactor = 2,
        };
        Assert.Equal(expected, Ui.gameScreen.gamePlay.Game?.Rules);
    }

    [Fact]
    public void OneRescueIsPaidOnceAndTheLastEndIsReported()
    {
        Open();
        Tap("/StartBtn");
        game.See("/RescueGame");
        Assert.False(game.CanTap("/RescueWithAds"));

        // Neither the second tap nor the back key may charge again or decline the rescue already
        // bought: 100 - 15 leaves 85.
        Tap("/RescueWithGems", "/RescueWithGems");
        PressBack();
        game.Until(Ui.IsGamePlay, "the game to go on");
        Assert.Equal(85, SettingsRow.currency_mg2);

        // The one allowed rescue is used up, so the next time-out goes straight to the end and
        // reports one continue paid with diamonds.
        game.See("/GameOver");
        game.Wait(0.1);
        Assert.Equal(
            """{"session_token":"abc","game_won":true,"gameover_reason":"TIME_OVER","points_earned":0,"ad_watched":false,"continues_diamonds":1,"continues_ads":0}""",
            LastPayload("finishSession").ToJsonString()
        );
        Assert.False(Prefs.HasKey(GamePlayUI.ProgressKey));
    }

    [Theory]
    [InlineData(false, 85, 3)]
    [InlineData(true, 100, 16)]
    public void AGameQuitWhileTheDiamondsFlyComesBackRescuedIfAndOnlyIfTheyWerePaid(
        bool refused,
        int diamonds,
        float seconds
    )
    {
        Open();
        Tap("/StartBtn");
        game.See("/RescueGame");
        var lost = Ui.gameScreen.gamePlay.Game?.Save();
        if (refused)
        {
            // The trigger makes each write to the settings row fail, so the price cannot be taken.
            Database
                .GetDbSavegameManager()
                .Execute(
                    Sql.Raw("CREATE TRIGGER full BEFORE UPDATE ON settings BEGIN SELECT RAISE(ABORT, 'disk full'); END")
                );
            game.ExpectError("disk full");
        }

        Tap("/RescueWithGems");
        // Right after the tap the running game is still the lost one; the rescue shows only once
        // the game is opened again.
        Assert.Equal(lost, Ui.gameScreen.gamePlay.Game?.Save());
        Relaunch();
        // The trigger would otherwise outlive the relaunch. The paid case never made one, hence IF
        // EXISTS.
        Database.GetDbSavegameManager().Execute(Sql.Raw("DROP TRIGGER IF EXISTS full"));
        Open();
        Tap("/StartBtn");

        Assert.Equal(diamonds, SettingsRow.currency_mg2);
        // A paid rescue resumes with its 3 seconds. An unpaid one is gone, and a new game starts
        // at 16.
        Assert.InRange(Ui.gameScreen.GetRemainingTimer(), seconds - 0.5f, seconds);
    }

    [Fact]
    public void AnAdRescuesOnlyWhenWatchedToItsEndAndOnlyAsOftenAsAllowed()
    {
        Info["settings"]?["can_continue_ads_amount"] = 1;
        Info["settings"]?["can_continue_amount"] = 2;
        Open();
        Tap("/StartBtn", "/RescueWithAds");
        // Leaving the ad early returns to the rescue screen and does not use up the single ad
        // allowed.
        PressBack();
        Assert.Equal("RescueGame", Ui.Peek());

        Tap("/RescueWithAds");
        game.Wait(20);
        Tap("/Collect");
        Assert.InRange(Ui.gameScreen.GetRemainingTimer(), 2, 3);

        game.See("/RescueGame");
        // Two rescues are allowed in total but just one by ad, so the ad button is closed while a
        // rescue is still left.
        Assert.False(game.CanTap("/RescueWithAds"));
    }

    [Fact]
    public void WithoutSettingsThereIsNoRescueAndALostResultStillLetsThePlayerGoOn()
    {
        Info.Remove("settings");
        Serve("finishSession", null);
        Open();
        Tap("/StartBtn");
        Assert.Equal(22.5f, GamePlayUI.timeModeRescueTimer);
        // Runs the clock out in one step; with no rescue to offer, the game tries at once to
        // report its end, and that connection is broken.
        Ui.gameScreen.gamePlay.Game?.Tick(99);

        game.See("Spiel konnte nicht beendet werden");
        Tap("/Ok", "/Replay");

        game.Until(Ui.IsGamePlay, "the next game");
    }

    [Fact]
    public void ABombEndsTheGameAndTheBackKeyDeclinesTheRescue()
    {
        var blocks = new Block?[64];
        // A fuse of 1 lasts for a single placement, so dropping the one piece in the tray sets the
        // bomb off.
        blocks[0] = new(0, Fuse: 1);
        // Stored before Open, so that the start button resumes this board instead of dealing a new
        // one.
        Prefs.SetString(GamePlayUI.ProgressKey, new BlockGame(new(), 1, new(blocks), [new("#", 0)]).Save());
        Open();
        Tap("/StartBtn");

        game.Drag("/Shape1", new(0, -600));
        game.See("/RescueGame");
        PressBack();

        Assert.Equal("BOMB_BLAST", (string?)LastPayload("finishSession")["gameover_reason"]);
    }

    [Fact]
    public void AnInterruptedGameGoesOnAndARestartedOneDoesNot()
    {
        Open();
        Tap("/StartBtn");
        game.Drag("/Shape2", new(0, -600));
        PressBack();
        Assert.Equal("PauseGame", Ui.Peek());
        // Shape2 on screen is Tray[1], as the tray counts from zero. Its slot is empty once the
        // piece is placed, which later tells the resumed game from a fresh one.
        var (left, seconds) = (Ui.gameScreen.gamePlay.Game?.Tray[1], Ui.gameScreen.GetRemainingTimer());
        game.Wait(30);
        Assert.Equal((null, seconds), (left, Ui.gameScreen.GetRemainingTimer()));

        Tap("/PauseGame/Home", "/StartBtn");
        Assert.Null(Ui.gameScreen.gamePlay.Game?.Tray[1]);
        Assert.InRange(Ui.gameScreen.GetRemainingTimer(), seconds - 1, seconds);

        Tap("/Pause", "/Restart");
        game.Until(Ui.IsGamePlay, "the new game");
        Assert.NotNull(Ui.gameScreen.gamePlay.Game?.Tray[1]);

        // Below 4.5 seconds the pause button has no effect, so play goes on.
        game.Until(() => Ui.gameScreen.GetRemainingTimer() < 4.5f, "the last seconds");
        Tap("/Pause");
        Assert.True(Ui.IsGamePlay());
    }

    [Fact]
    public void AFailedStartBringsTheButtonBack()
    {
        Serve("startSession", """{"data":{}}""");
        Open();

        Tap("/StartBtn");
        game.See("Spiel konnte nicht gestartet werden!");
        PressBack();

        Assert.True(game.CanTap("/StartBtn"));
    }

    [Fact]
    public void TheTutorialRefusesOtherPlacesAndEndsInAGameEvenWithoutItsVideo()
    {
        Prefs.DeleteKey("tutorialShown");
        Open();
        Tap("/StartBtn");

        // The same piece is dropped 306 units too high first; the tutorial must stay on its step
        // until the piece lands where it asks.
        game.Drag("/Shape1", new(119, -780));
        Assert.False(game.Sees("mg2_txtTutorial2"));
        game.Drag("/Shape1", new(119, -474));
        game.See("mg2_txtTutorial2");
        game.Drag("/Shape2", new(225, -474));
        game.See("mg2_txtTutorial3");
        // The tutorial is not marked as shown before its last piece is placed, so quitting here
        // would bring it up again.
        Assert.False(Prefs.HasKey("tutorialShown"));
        game.Drag("/Shape1", new(344, -474));
        Tap("/Continue");

        Assert.Equal("GamePlay", Ui.Peek());
    }

    [Theory]
    [InlineData(false, 0)]
    [InlineData(true, 70)]
    public void APieceGoesWhereTheMousePointsAndFloatsAboveAFinger(bool touch, float lift)
    {
        Open();
        Tap("/StartBtn");
        game.Touch = touch;
        var from = game.Reach("/Shape1", mustBeButton: false);
        var to = from - new Vector2(0, 500);

        // The pointer is moved by hand because the piece has to be measured while it is still
        // held; releasing it would drop it.
        Pointer.Down(Screen.ToPixels(from), touch);
        for (var step = 1; step <= 10; step++)
        {
            Pointer.Move(Screen.ToPixels(Vector2.Lerp(from, to, step / 10f)), touch);
            game.Wait(0.05);
        }
        var piece = Sight.Matching("/Shape1/Piece").OfType<PieceView>().Single().CanvasBounds;
        Pointer.Up(Screen.ToPixels(to));

        // Y grows downwards. Under a finger the lower edge of the piece floats 70 units above the
        // touch point, so its middle is half its height higher still; the mouse holds the middle
        // itself.
        var above = touch ? piece.Height / 2 + lift : 0;
        Assert.Equal(to.X, piece.MidX, 1);
        Assert.Equal(to.Y - above, piece.MidY, 1);
    }
}
