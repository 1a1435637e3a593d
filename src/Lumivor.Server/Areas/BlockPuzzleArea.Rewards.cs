using static Lumivor.Server.Areas.BlockPuzzleCatalogue;

namespace Lumivor.Server.Areas;

sealed partial class BlockPuzzleArea
{
    const string HighscoreKind = "highscore_reached";

    static bool IsEarned(Reward reward, Player player) =>
        reward.Goal <= (reward.Kind == HighscoreKind ? player.Highscore : player.Level);

    static object Wire(Reward reward) =>
        new
        {
            kind = reward.Kind,
            kind_reward = reward.Pays,
            val_needed = $"{reward.Goal}",
            val_needed_2 = reward.Item,
            quantity = reward.Quantity,
            quantity_vip = 0,
            can_unlock_vipreward_ads = false,
        };

    List<Reward> Pending(ApiCall call, Player player)
    {
        var paid = call.Db.Query(
            $"SELECT kind, goal FROM block_rewards_paid WHERE device_id = {call.DeviceId}",
            row => (row.GetString(0), row.GetInt32(1))
        );
        // The game shows the first goal of those that it sums up, which should be the highest.
        return
        [
            .. rules
                .Rewards.Where(reward => IsEarned(reward, player) && !paid.Contains((reward.Kind, reward.Goal)))
                .OrderByDescending(reward => reward.Goal),
        ];
    }

    /// <summary>Pays what is pending of one kind or, for the token of a finished game, all of it.</summary>
    object ReceiveRewards(ApiCall call, Redemption asked)
    {
        var ownsGame = call.Db.Scalar<bool>(
            $"SELECT 1 FROM block_games WHERE token = {asked.SessionToken} AND device_id = {call.DeviceId} AND finished_on IS NOT NULL"
        );
        if (asked.Kind is null && !ownsGame)
            throw new ApiException("Name a \"kind\" or a finished game.");
        var due = Pending(call, PlayerOf(call)).FindAll(reward => reward.Kind == (asked.Kind ?? reward.Kind));
        foreach (var reward in due)
            call.Db.Execute(
                $"INSERT OR IGNORE INTO block_rewards_paid VALUES ({call.DeviceId}, {reward.Kind}, {reward.Goal})"
            );
        return new { data = new { rewards = due.Select(Wire) } };
    }

    object PayDailyReward(ApiCall call, DailyClaim claim)
    {
        var (streak, paidToday) = StreakOf(call);
        // Asked again on the day it was paid: the reply was lost, and a game without claim ids cannot say so.
        if (paidToday && PaidToday(call) is { } paid)
            return Payout(paid);
        if (paidToday || streak >= rules.DailyDiamonds.Length || (bool?)rules.Settings["daily_rewards_active"] != true)
            throw new ApiException("There is no daily reward to collect.");
        var percent = 100 + (claim.AdWatched ? rules.DailyAdBonusPercent : 0);
        var reward = rules.DailyDiamonds[streak] * percent / 100;
        call.Db.Execute(
            $"INSERT OR REPLACE INTO block_streaks VALUES ({call.DeviceId}, {streak + 1}, {call.Today}, {reward})"
        );
        return Payout(reward);
    }

    static object Payout(int reward) => new { success = true, data = new { reward } };

    static int? PaidToday(ApiCall call) =>
        call.Db.Scalar<int?>(
            $"SELECT reward FROM block_streaks WHERE device_id = {call.DeviceId} AND paid_on = {call.Today}"
        );

    /// <summary>The days collected before today: the game offers the next day as soon as this number grows.</summary>
    (int Days, bool PaidToday) StreakOf(ApiCall call)
    {
        var (days, paidOn) = call
            .Db.Query(
                $"SELECT days, paid_on FROM block_streaks WHERE device_id = {call.DeviceId}",
                row => (row.GetInt32(0), row.GetFieldValue<DateOnly>(1))
            )
            .FirstOrDefault();
        if (paidOn >= call.Today)
            return (days - 1, true);
        // A single day never lapses: a game that has collected day 1 last would not offer day 1 again.
        var holds = days == 1 || paidOn.AddDays(1) == call.Today;
        return (holds && days < rules.DailyDiamonds.Length ? days : 0, false);
    }

    sealed record Redemption(string? Kind = null, string? SessionToken = null);

    sealed record DailyClaim(bool AdWatched);
}
