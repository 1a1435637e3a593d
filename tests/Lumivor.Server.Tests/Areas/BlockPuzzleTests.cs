/*
 * Plays the block puzzle through its minigame2 calls against a small catalogue and checks levels,
 * rewards, rated games and the daily payout. A game is a startSession that yields a token and a
 * finishSession that spends it with a score; Play does both in turn. Most tests then read the
 * standing with getInfo, and Fields flattens the members of interest into one string to compare.
 * The server's clock is moved by hand to reach the next day, and all expected numbers follow from
 * Catalogue.
 */
using System.Net;
using System.Text.Json;
using System.Text.Json.Nodes;
using Lumivor.Server.Tests.Support;

namespace Lumivor.Server.Tests.Areas;

public sealed class BlockPuzzleTests : IDisposable
{
    /// <summary>
    /// Small numbers make each limit easy to reach: level 2 starts at 500 points and adds one rated
    /// game to the two a day, and scores stop at 9999.
    /// </summary>
    const string Catalogue = """
        {
          "settings": { "daily_rewards_active": true, "ratedgames_canreset_amount": 1 },
          "rated_games_a_day": 2, "max_score": 9999, "daily_diamonds": [10, 20, 30], "daily_ad_bonus_percent": 50,
          "levels": [
            { "points": 0, "points_multi": 0, "time_multi": 0, "time_bonus": 0, "extra_games": 0 },
            { "points": 500, "points_multi": 0.25, "time_multi": 0.5, "time_bonus": 5, "extra_games": 1 }
          ],
          "rewards": [
            { "kind": "levelup", "goal": 2, "pays": "diamonds", "quantity": 7 },
            { "kind": "highscore_reached", "goal": 300, "pays": "currency", "quantity": 8 },
            { "kind": "highscore_reached", "goal": 900, "pays": "hearts", "quantity": 9 }
          ]
        }
        """;

    readonly TestServer server = new(("catalogue/block-puzzle.json", Catalogue));

    public void Dispose() => server.Dispose();

    [Fact]
    public async Task AGameRaisesLevelAndHighscoreAndItsRewardsArePaidOnce()
    {
        // A score of 600 passes the 500 points of level 2 and the highscore goal of 300, but not
        // the one of 900. So two rewards are pending, 7 for the level and 8 for the highscore.
        var result = await Play(600);
        Assert.Equal("2 0.25", Fields(result["levelup"], "level_new", "points_multi_new"));
        server.Restart();

        var info = await Info();
        // Level 2 is the last, so -1 stands for no next level, and the rated games are 2 plus 1
        // extra.
        Assert.Equal(
            "2 -1 600 0.5 3",
            Fields(info, "level", "level_next_pointsneeded", "highscore", "time_multi", "ratedgames_max")
        );
        Assert.Equal("900", Fields(info["next_reward"], "val_needed"));
        Assert.Equal("1 500 0", Fields(await Info("another"), "level", "level_next_pointsneeded", "highscore"));

        Assert.Equal(["7"], await Receive(new { kind = "levelup" }));
        Assert.Empty(await Receive(new { kind = "levelup" }));
        // Receiving by kind leaves rewards of other kinds pending.
        Assert.Equal(["8"], Quantities((await Info())["pending_rewards"]));
        Assert.True(await IsRefused("receiveRewards", new { session_token = "unknown" }));
    }

    [Fact]
    public async Task ATokenFinishesOneGameOfItsOwnDevice()
    {
        var session_token = await Start();

        // None of these three refusals may use up the token, since the same one finishes the game
        // below.
        Assert.True(await IsRefused("finishSession", new { session_token, points_earned = 5 }, "another"));
        Assert.True(await IsRefused("finishSession", new { session_token, points_earned = -5 }));
        Assert.True(await IsRefused("finishSession", new { session_token, points_earned = 10_000 }));
        var first = await server.Call("minigame2/finishSession", new { session_token, points_earned = 300 });
        // The token names the game: finishing it again is a retry, and gets the first result.
        var again = await server.Call("minigame2/finishSession", new { session_token, points_earned = 900 });
        Assert.Equal(first.ToJsonString(), again.ToJsonString());
        // Only the 300 of the first finish counted; the 900 of the retry would have added the
        // reward of 9.
        Assert.Equal(["8"], await Receive(new { session_token }));
        // Until the device starts its next game: it finishes only its latest.
        Assert.Single(FinishReplies());
        await Start();
        Assert.Empty(FinishReplies());

        List<string> FinishReplies() =>
            server.Rows($"SELECT claim_id FROM claims WHERE path = 'minigame2/finishSession'");
    }

    [Fact]
    public async Task OnlyRatedGamesGiveExperienceUntilAResetOrTheNextDay()
    {
        async Task<string> Standing() =>
            Fields(await Info(), "points", "points_daily", "highscore", "ratedgames_done", "ratedgames_canreset");

        // Nothing has been played yet, so there is nothing to reset.
        Assert.True(await IsRefused("resetRatedgames", new { }));
        foreach (var score in (int[])[10, 20, 90])
            await Play(score);
        // The first two games are rated and give 10 + 20 points. The third gives none, yet its 90
        // still becomes the highscore.
        Assert.Equal("30 30 90 2 1", await Standing());

        await server.Call("minigame2/resetRatedgames");
        await Play(1);
        await Play(2);
        // The reset allows two more rated games, 30 + 1 + 2 = 33, and uses up the one reset of the
        // day.
        Assert.Equal("33 33 90 2 0", await Standing());
        Assert.True(await IsRefused("resetRatedgames", new { }));

        server.Time.Advance(TimeSpan.FromDays(1));
        // A new day clears the daily points and the games done and gives the reset back, while
        // total points and highscore stay.
        Assert.Equal("33 0 90 0 1", await Standing());
    }

    /// <summary>
    /// The base amounts 10, 20 and 30 grow by 50 percent for a watched ad to 15, 30 and 45, and a
    /// fourth day in a row starts again at 15.
    /// </summary>
    [Theory]
    [InlineData(new[] { 1, 1, 1, 1 }, new[] { 15, 30, 45, 15 })]
    [InlineData(new[] { 1, 1, 2, 1 }, new[] { 15, 30, 15, 30 })]
    [InlineData(new[] { 1, 5 }, new[] { 15, 30 })]
    public async Task TheStreakGrowsByTheDayAndPaysOnceADay(int[] daysLater, int[] diamonds)
    {
        foreach (var (days, expected) in daysLater.Zip(diamonds))
        {
            server.Time.Advance(TimeSpan.FromDays(days));
            var streak = Fields(await Info(), "daily_streak");

            var payout = await server.Call("minigame2/dailyRewardPayout", new { ad_watched = true });
            // A game that lost the reply asks again the same day, and gets the same payout, not a second one.
            var again = await server.Call("minigame2/dailyRewardPayout", new { ad_watched = false });

            // The repeat says no ad was watched but still gets the amount of the first call, bonus
            // included.
            Assert.Equal((expected, expected), ((int?)payout["data"]?["reward"], (int?)again["data"]?["reward"]));
            Assert.Equal(streak, Fields(await Info(), "daily_streak"));
        }
    }

    /// <summary>
    /// A missing node or member becomes an empty string, so a wrong name shows up as a mismatch and
    /// not as an exception.
    /// </summary>
    static string Fields(JsonNode? node, params string[] names) => string.Join(' ', names.Select(name => node?[name]));

    static IEnumerable<string> Quantities(JsonNode? rewards) =>
        Assert.IsType<JsonArray>(rewards).Select(reward => Fields(reward, "quantity"));

    async Task<JsonNode> Data(string path, object? payload = null, string device = TestServer.Device) =>
        Assert.IsType<JsonObject>((await server.Call("minigame2/" + path, payload, device))["data"]);

    Task<JsonNode> Info(string device = TestServer.Device) => Data("getInfo", device: device);

    async Task<string> Start() => Fields(await Data("startSession"), "session_token");

    async Task<JsonNode> Play(int score) =>
        await Data("finishSession", new { session_token = await Start(), points_earned = score });

    async Task<IEnumerable<string>> Receive(object payload) =>
        Quantities((await Data("receiveRewards", payload))["rewards"]);

    /// <summary>
    /// True for a bad request alone; any other status, an error included, counts as not refused.
    /// </summary>
    async Task<bool> IsRefused(string path, object payload, string device = TestServer.Device) =>
        (await server.Post("minigame2/" + path, TestServer.Envelope(JsonSerializer.Serialize(payload), device))).Status
        == HttpStatusCode.BadRequest;
}
