/*
 * Keeps one row for each game and works out a player's level, points, highscore and rated count
 * from those rows at each request. StartSession opens a row under a random token; FinishSession
 * closes it with the score and compares the player before and after to report new rewards and a
 * level-up. GetInfo reports the same figures, and ResetRatedGames frees the day's rated games by
 * marking rows, not deleting them. Levels, rewards and limits come from the catalogue.
 */
using System.Globalization;
using System.Security.Cryptography;
using static Lumivor.Server.Areas.BlockPuzzleCatalogue;

namespace Lumivor.Server.Areas;

/// <summary>The block puzzle: each device's level, highscore and games, and the rewards for them.</summary>
sealed partial class BlockPuzzleArea(Catalogue catalogue) : IArea
{
    readonly BlockPuzzleCatalogue rules = catalogue.Read<BlockPuzzleCatalogue>("block-puzzle");

    /// <summary>
    /// A game is running while its finished_on is null. Finished rows must stay, since points and
    /// highscore are computed from them. The primary key of block_rewards_paid allows one row for a
    /// device, kind and goal.
    /// </summary>
    public string Tables =>
        """
            CREATE TABLE IF NOT EXISTS block_games (
                token TEXT PRIMARY KEY,
                device_id INTEGER NOT NULL REFERENCES devices,
                finished_on TEXT,
                reason TEXT,
                score INTEGER NOT NULL DEFAULT 0,
                rated INTEGER NOT NULL DEFAULT 0,
                forgiven INTEGER NOT NULL DEFAULT 0 -- a reset took it off the day's count
            );
            CREATE INDEX IF NOT EXISTS block_games_by_device ON block_games (device_id);
            CREATE TABLE IF NOT EXISTS block_resets (device_id INTEGER NOT NULL REFERENCES devices, day TEXT NOT NULL);
            CREATE TABLE IF NOT EXISTS block_rewards_paid (
                device_id INTEGER NOT NULL REFERENCES devices,
                kind TEXT NOT NULL,
                goal INTEGER NOT NULL,
                PRIMARY KEY (device_id, kind, goal)
            );
            CREATE TABLE IF NOT EXISTS block_streaks (
                device_id INTEGER PRIMARY KEY REFERENCES devices,
                days INTEGER NOT NULL,
                paid_on TEXT NOT NULL,
                reward INTEGER -- the diamonds paid on that day
            );
            """;

    /// <summary>
    /// StartSession clears claims under this same path, so it must stay equal to the route's.
    /// </summary>
    const string FinishPath = "minigame2/finishSession";

    public IEnumerable<Route> Routes =>
        [
            Route.Post("minigame2/getInfo", GetInfo),
            Route.Post("minigame2/startSession", StartSession),
            Route.Post<GameResult>(FinishPath, FinishSession).Pays("session_token"),
            Route.Post<Redemption>("minigame2/receiveRewards", ReceiveRewards).Pays(),
            Route.Post("minigame2/resetRatedgames", ResetRatedGames).Pays(),
            Route.Post<DailyClaim>("minigame2/dailyRewardPayout", PayDailyReward).Pays(),
        ];

    /// <summary>
    /// Multipliers go out as text with a point, such as "1.5", whatever culture the host runs in.
    /// </summary>
    static string Decimal(decimal value) => value.ToString(CultureInfo.InvariantCulture);

    object GetInfo(ApiCall call)
    {
        var player = PlayerOf(call);
        var (streak, paidToday) = StreakOf(call);
        // A copy, because the flag below is switched off for this device only, while the rules
        // serve other requests too.
        var settings = rules.Settings.DeepClone();
        if (paidToday)
            settings["daily_rewards_active"] = false;
        // The nearest highscore goal not yet earned. MinBy gives null once none is left, and so
        // next_reward is null.
        var next = rules
            .Rewards.Where(reward => reward.Kind == HighscoreKind && !IsEarned(reward, player))
            .MinBy(reward => reward.Goal);
        // Level counts from 1, so as an index into Levels it points at the next level. With levels
        // at 0, 100 and 300 points, a player with 120 is at level 2 and needs 300 - 120 = 180. At
        // the last level there is no such entry, and the null becomes -1.
        return new
        {
            data = new
            {
                level = player.Level,
                level_next_pointsneeded = rules.Levels.ElementAtOrDefault(player.Level)?.Points - player.Points ?? -1,
                highscore = player.Highscore,
                points = player.Points,
                points_daily = player.PointsToday,
                points_multi = Decimal(player.Perks.PointsMulti),
                time_multi = Decimal(player.Perks.TimeMulti),
                time_bonus = player.Perks.TimeBonus,
                daily_streak = streak,
                ratedgames_canreset = HasResetsLeft(call) ? 1 : 0,
                ratedgames_done = player.RatedToday,
                ratedgames_max = RatedGamesOf(player),
                settings,
                daily_rewards = rules.DailyDiamonds.Select(
                    (amount, day) => Wire(new("daily", day + 1, "diamonds", amount))
                ),
                pending_rewards = Pending(call, player).Select(Wire),
                next_reward = next is null ? null : Wire(next),
            },
        };
    }

    static object StartSession(ApiCall call)
    {
        var token = RandomNumberGenerator.GetHexString(32, lowercase: true);
        // Leaves a device with one running game at most; an abandoned one never counts.
        call.Db.Execute($"DELETE FROM block_games WHERE device_id = {call.DeviceId} AND finished_on IS NULL");
        call.Db.Execute($"INSERT INTO block_games (token, device_id) VALUES ({token}, {call.DeviceId})");
        // The game finishes only its latest session, so it will not ask for the result of the one before again.
        ClaimTable.ForgetAll(call.Db, call.DeviceId, FinishPath);
        return new { data = new { session_token = token } };
    }

    /// <summary>Every game can set a highscore; only a rated one gives experience.</summary>
    object FinishSession(ApiCall call, GameResult result)
    {
        if (result.PointsEarned < 0 || result.PointsEarned > rules.MaxScore)
            throw new ApiException($"\"points_earned\" must be from 0 to {rules.MaxScore}.");
        // Read before the update, so that this game is not in its own count. With 4 rated games a
        // day, the fourth sees 3 < 4 and is rated; the fifth sees 4 < 4 and is not.
        var before = PlayerOf(call);
        var finished = call.Db.Execute(
            $"""
            UPDATE block_games
            SET finished_on = {call.Today}, reason = {result.GameoverReason}, score = {result.PointsEarned},
                rated = {before.RatedToday < RatedGamesOf(before)}
            WHERE token = {result.SessionToken} AND device_id = {call.DeviceId} AND finished_on IS NULL
            """
        );
        // No row matches if the token is unknown, belongs to another device, or names a game
        // already finished or dropped by a newer session.
        if (finished == 0)
            throw new ApiException("This device has no such running game.");

        // Read again with this game included: a reward is new if after has earned it and before
        // had not.
        var after = PlayerOf(call);
        var data = new Dictionary<string, object>
        {
            ["points_old"] = before.PointsToday,
            ["points_new"] = after.PointsToday,
            ["points_sum_old"] = before.Points,
            ["points_sum_new"] = after.Points,
            ["highscore"] = new { highscore_old = before.Highscore, highscore_new = after.Highscore },
            ["rewards"] = rules
                .Rewards.Where(reward => IsEarned(reward, after) && !IsEarned(reward, before))
                .Select(Wire),
        };
        if (after.Level > before.Level)
            data["levelup"] = Levelup(before, after);
        return new { data };
    }

    static object Levelup(Player before, Player after) =>
        new
        {
            level_old = before.Level,
            level_new = after.Level,
            points_multi_old = Decimal(before.Perks.PointsMulti),
            points_multi_new = Decimal(after.Perks.PointsMulti),
            time_multi_old = Decimal(before.Perks.TimeMulti),
            time_multi_new = Decimal(after.Perks.TimeMulti),
            ratedgames_bonus_daily_old = before.Perks.ExtraGames,
            ratedgames_bonus_daily_new = after.Perks.ExtraGames,
        };

    object ResetRatedGames(ApiCall call)
    {
        var player = PlayerOf(call);
        if (player.RatedToday < RatedGamesOf(player) || !HasResetsLeft(call))
            throw new ApiException("The rated games cannot be reset now.");
        // Only the count drops to 0. The rated flag stays, so these games keep their points, and
        // later games of the day count anew.
        call.Db.Execute(
            $"UPDATE block_games SET forgiven = 1 WHERE device_id = {call.DeviceId} AND finished_on = {call.Today}"
        );
        call.Db.Execute($"INSERT INTO block_resets VALUES ({call.DeviceId}, {call.Today})");
        return Route.Done;
    }

    /// <summary>
    /// Counts today's rows only, so the allowance is whole again once call.Today changes. An
    /// allowance of 0 permits no reset.
    /// </summary>
    bool HasResetsLeft(ApiCall call) =>
        call.Db.Scalar<int>(
            $"SELECT count(*) FROM block_resets WHERE device_id = {call.DeviceId} AND day = {call.Today}"
        ) < rules.ResetsADay;

    int RatedGamesOf(Player player) => rules.RatedGamesADay + player.Perks.ExtraGames;

    /// <summary>
    /// Aggregates without GROUP BY give one row even for a device without games, so [0] exists.
    /// total() skips the nulls that a running game's finished_on causes and gives 0.0 for no rows,
    /// where max() gives null and needs coalesce. The highscore takes in unrated games; the points
    /// do not.
    /// </summary>
    Player PlayerOf(ApiCall call) =>
        call.Db.Query(
            $"""
            SELECT total(score * rated), total(score * rated * (finished_on = {call.Today})), coalesce(max(score), 0),
                total(rated AND NOT forgiven AND finished_on = {call.Today})
            FROM block_games WHERE device_id = {call.DeviceId}
            """,
            row =>
            {
                // total() returns a float, so the columns are read as doubles; a sum too large for
                // an int stops at 2147483647 instead of wrapping.
                int At(int column) => int.CreateSaturating(row.GetDouble(column));
                var (level, perks) = rules.LevelAt(At(0));
                return new Player(level, perks, At(0), At(1), At(2), At(3));
            }
        )[0];

    sealed record Player(int Level, Level Perks, int Points, int PointsToday, int Highscore, int RatedToday);

    sealed record GameResult(string SessionToken, int PointsEarned, string? GameoverReason = null);
}
