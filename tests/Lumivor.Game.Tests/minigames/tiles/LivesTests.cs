/*
 * Checks how lives are spent, refilled by the server and bought. The server answers an ask with
 * new_life, the lives to add, and life_cd, the seconds until the next ask, and Manager.Timer
 * counts those down. Replies have to be scripted before Open or StartLevel, which may ask at once.
 */
using static Lumivor.Game.Tests.Minigames.Tiles.TilesGame;

namespace Lumivor.Game.Tests.Minigames.Tiles;

public sealed class LivesTests : IDisposable
{
    readonly TilesGame game = new();

    public void Dispose() => game.Dispose();

    [Fact]
    public void ASpentLifeIsReportedBeforeTheCoolDownIsAskedFor()
    {
        game.Open();
        Assert.Empty(game.Server.SentTo(AskPath));
        game.Server.Reply(AskPath, """{"new_life":0,"life_cd":600}""");
        game.StartLevel();

        var report = Assert.Single(game.Server.SentTo("devices/lifeUsed"));
        // The report carries the 5 lives from before the spending, the ask that follows the 4 that
        // are left.
        Assert.Equal((5, true), (report["current_lifes"].Int(), report["cd_start"].Bool()));
        Assert.Equal(4, Assert.Single(game.Server.SentTo(AskPath))["current_lifes"].Int());
        Assert.NotNull(Manager.Timer.Remaining);
    }

    [Fact]
    public void TheCountdownAsksAgainUntilTheLivesAreFull()
    {
        // 2 lives and 2 new ones make 4; the next reply adds the fifth and stops the timer. The
        // long wait would reveal a third ask.
        settingsRepository.Update($"lifes = 2");
        game.Server.Reply(AskPath, """{"new_life":2,"life_cd":3}""");
        game.Open();
        Assert.Equal((4, TimeSpan.FromSeconds(3)), (SettingsRow.lifes, Manager.Timer.Remaining));

        game.Server.Reply(AskPath, """{"new_life":1}""");
        game.Wait(40);
        Assert.Equal((5, null, 2), (SettingsRow.lifes, Manager.Timer.Remaining, game.Server.SentTo(AskPath).Count));
    }

    /// <summary>
    /// The last case has a usable new_life, but the bad life_cd spoils the whole reply, so no life
    /// is added.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("<html>")]
    [InlineData("[1]")]
    [InlineData("""{"new_life":1,"life_cd":"soon"}""")]
    public void WaitingHelpsAfterAnUnusableReply(string reply)
    {
        settingsRepository.Update($"lifes = 0, currency = 0");
        game.Server.Reply(AskPath, reply);
        game.Open();
        Assert.Equal(0, SettingsRow.lifes);

        game.Server.Reply(AskPath, """{"new_life":1,"life_cd":600}""");
        game.Wait(31);
        Assert.Equal(1, SettingsRow.lifes);
    }

    /// <summary>
    /// Five lives cost 30 Bics, so 29 lead to the coin shop with nothing spent.
    /// </summary>
    [Theory]
    [InlineData(30, 5, "/PlayMenu")]
    [InlineData(29, 0, "/CoinShop")]
    public void WithoutALifeTheShopOpens(int bics, int lives, string then)
    {
        settingsRepository.Update($"lifes = 0, currency = {bics}");
        game.Open();
        Assert.False(Manager.SpendLives(1, offerShop: false));
        game.StartLevel();
        game.Tap("/LifeShop/Buy");
        game.See(then);
        Assert.Equal((lives, lives > 0 ? 0 : bics), (SettingsRow.lifes, SettingsRow.currency));
    }
}
