/*
 * Plays rounds and uses the shops and daily gifts around them, checking that prices, rewards and
 * lives are booked exactly once. Each test gets a new TilesGame, because xUnit creates the class
 * anew per test, and it starts with 100 Bics and 5 lives. Manager and Current lead to the running
 * game and round, so they are read after Open and StartLevel. Changes to the save are written
 * directly, and the effect is read back from SettingsRow or the level's row.
 */
using Lumivor.Drive;
using Lumivor.Game.Minigames.Tiles;
using Lumivor.Game.Minigames.Tiles.Menu;
using Lumivor.Puzzles.Tiles;
using static Lumivor.Game.Tests.Minigames.Tiles.TilesGame;

namespace Lumivor.Game.Tests.Minigames.Tiles;

public sealed class PlayTests : IDisposable
{
    readonly TilesGame game = new();

    public void Dispose() => game.Dispose();

    /// <summary>
    /// The ad gives 3 moves and is offered once per attempt; buying gives 5 for 20 Bics. The two
    /// bonus turns count for the next attempt and are gone on the retry. Three starts bring 5 lives
    /// down to 2, and two losses make 2 tries.
    /// </summary>
    [Fact]
    public void ExtraMovesAreCountedInALossAndBonusTurnsServeOneAttempt()
    {
        AdmobAds.Instance.Initialize();
        game.Open();
        game.StartLevel();
        game.PlayTiles(well: false);
        game.Tap("/OutOfMoves/Watch");
        Assert.Equal(3, Current.Round.MovesLeft);
        game.PlayTiles(well: false);
        game.See("/OutOfMoves/Buy");
        Assert.False(game.Sees("/OutOfMoves/Watch"));
        game.Tap("/OutOfMoves/Buy");
        Assert.Equal((5, 80), (Current.Round.MovesLeft, SettingsRow.currency));
        GiveUp();
        var lost = game.Event("level_lost");
        Assert.Equal(("GaveUp", 3, 5), (lost["reason"].Text(), lost["turns_adview"].Int(), lost["turns_bought"].Int()));

        game.Tap("/Lost/BonusTurns");
        game.StartLevel();
        Assert.Equal(Current.Round.Level.Moves + 2, Current.Round.MovesLeft);
        GiveUp();
        game.Tap("/Lost/Retry");
        Assert.Equal(
            (Current.Round.Level.Moves, 2, 2),
            (Current.Round.MovesLeft, Current.Row.unlock_tries, SettingsRow.lifes)
        );
    }

    /// <summary>
    /// Reaching three stars for the first time pays 1 Bic. Going from 0 to 2 pays nothing, and
    /// neither does a level that already has 3.
    /// </summary>
    [Theory]
    [InlineData(2, 3, 3, 101)]
    [InlineData(3, 3, 3, 100)]
    [InlineData(0, 2, 2, 100)]
    public void OnlyTheFirstThreeStarsPay(int before, int most, int after, int bics)
    {
        SetLevels($"stars_earned = {before}, stars_max = {most}");
        game.Open();
        // The goal is two red tiles and the board holds just those two, so a single tap wins.
        var attempt = new Attempt(1, new Level(1, 2, [1, 2, 3], new() { [TileKind.Red] = 2 }, ["rr"]));
        attempt.Round.Tap(default);
        attempt.RecordWin();
        Assert.Equal((after, bics), (attempt.Row.stars_earned, SettingsRow.currency));
    }

    [Fact]
    public void ABoostStockOnlyShrinksByUse()
    {
        game.Open();
        var (hammer, laser) = (Manager.Boosts[0], Manager.Boosts[1]);
        Assert.Equal((hammer.StartCount, 9), (hammer.Stock, laser.Stock));
        // Opening the game again must not refill the stock to StartCount. The one hammer left is
        // then used up without costing a move.
        hammer.Stock = 1;
        game.Open();
        game.StartLevel();
        game.Tap("/Boosts/Hammer");
        game.Tap("/Cell_0_0");
        Assert.Equal((0, Current.Round.Level.Moves), (hammer.Stock, Current.Round.MovesLeft));

        game.Tap("/Boosts/Hammer");
        // The stock changes while the shop is open, so the purchase has to add to the current 2
        // and not to the 0 it opened with.
        hammer.Stock = 2;
        game.Tap("/BoostShop/Buy");
        Assert.Equal((2 + hammer.PackAmount, 100 - hammer.PackPrice), (hammer.Stock, SettingsRow.currency));
    }

    [Fact]
    public void AFailedGrantGivesThePriceBack()
    {
        game.Open();
        // The exception has to reach the caller, and the 20 Bics have to be back by then.
        Assert.Throws<IOException>(() => Manager.Pay(20, () => throw new IOException()));
        Assert.Equal(100, SettingsRow.currency);
    }

    [Fact]
    public void AMissingLevelCostsNoLife()
    {
        // The level has to be loaded before the life is spent, or a missing asset would cost one.
        SetLevels($"asset_name = '../nowhere'");
        game.ExpectError("nowhere");
        game.Open();
        game.Tap("/Level_1");
        game.See("mg1.level.broken");
        Assert.Equal(5, SettingsRow.lifes);
    }

    [Fact]
    public void TheCoinShopPaysForAnAdAndSaysWhenThereIsNone()
    {
        game.Ads.CanShow = false;
        AdmobAds.Instance.Initialize();
        game.Open();
        game.Tap("/CoinsCounter");
        game.Tap("/CoinShop/Watch");
        game.Tap("/Notification/Okay");
        game.Ads.CanShow = true;
        game.Tap("/CoinShop/Watch");
        Assert.Equal((110, false), (SettingsRow.currency, game.Sees("/CoinShop")));
    }

    /// <summary>
    /// The gifts are 2, 3 and 4 Bics on days in a row. Skipping two days misses one, so the last
    /// step pays 2 again, from 109 to 111.
    /// </summary>
    [Fact]
    public void TheDailyRewardGrowsUntilADayIsMissed()
    {
        game.Open();
        game.Tap("/Menu");
        foreach (var (days, bics) in new[] { (0, 102), (1, 105), (1, 109), (2, 111) })
        {
            game.SkipCalendar(TimeSpan.FromDays(days));
            game.Tap("/MainMenu/DailyReward");
            game.Tap("/Collect");
            Assert.Equal((bics, false), (SettingsRow.currency, DailyReward.IsDue));
        }
    }

    [Fact]
    public void OneSpinADayIsFree()
    {
        settingsRepository.Update($"currency = 0");
        game.Open();
        game.Tap("/Menu");
        game.Tap("/MainMenu/BonusSpin");
        game.Tap("/Spin");
        game.Tap("/Reward/Okay");
        // The first prize may have been Bics, so the balance is set again, to one short of the
        // price.
        settingsRepository.Update($"currency = {BonusSpin.Price - 1}");
        game.Tap("/Spin");
        game.See("/CoinShop");
    }

    [Theory]
    [InlineData("mg1_dailyreward_date", "/MainMenu/DailyReward", "/Collect")]
    [InlineData("mg1_freespin_date", "/MainMenu/BonusSpin", "/Spin")]
    public void AGiftThatCannotBeMarkedIsNotPaid(string mark, string popup, string collect)
    {
        game.Open();
        var before = Wealth();
        // The trigger blocks writes to the one date column, so saving the mark fails while other
        // updates still work.
        Database
            .GetDbSavegameManager()
            .Execute(
                Sql.Raw(
                    $"CREATE TRIGGER full BEFORE UPDATE OF {mark} ON settings BEGIN SELECT RAISE(ABORT, 'disk full'); END"
                )
            );
        game.ExpectError("disk full");

        game.Tap("/Menu");
        game.Tap(popup);
        game.Tap(collect);
        game.Wait(4);

        Assert.Equal(before, Wealth());

        // A prize can be Bics, lives or boosts, so one sum over them notices a payment of
        // whichever kind.
        static int Wealth() => SettingsRow.currency + SettingsRow.lifes + Manager.Boosts.Sum(boost => boost.Stock);
    }

    /// <summary>
    /// Leaving by the home button and by the jump to the chat must raise the event once each, hence
    /// 2.
    /// </summary>
    [Fact]
    public void EveryWayOutGivesThePhoneItsMusicBackOnce()
    {
        var left = 0;
        GameEvents.onMinigame1Left.Add(() => left++);
        game.Open();
        game.Tap("/Home");
        game.AwaitScene(SceneNames.Homescreen);
        game.Open();
        SceneManaging.current.LoadChatScene();
        game.AwaitScene(SceneNames.Chat);
        Assert.Equal(2, left);
    }

    /// <summary>
    /// The half second lets the loss be recorded and its screen open before the caller goes on.
    /// </summary>
    void GiveUp()
    {
        game.Tap("/Pause");
        game.Tap("/Paused/GiveUp");
        game.Wait(0.5);
    }
}
