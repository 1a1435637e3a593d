/*
 * Finds, collects and pays out rewards. A session's rewards run from FetchRewards through
 * FinishFetchRewardsData and Unlock to Pay, while claimed ones enter at Unlock from the popup's
 * payout. Pay changes a balance through AppController or makes a wallpaper or avatar row
 * available. The lookups read the static pendingRewards, which paying does not shorten; only a
 * refresh of the rankings replaces it, after Summed has merged like entries.
 */
using System.Globalization;

namespace Lumivor.Game.Minigames.Blocks.Link;

public sealed partial class Minigame2Controller
{
    public bool HasPendingReward(string kind) => pendingRewards.Any(reward => reward.kind == kind);

    /// <summary>
    /// Returns a new list, so the caller's copy stays as it is when a refresh replaces
    /// pendingRewards.
    /// </summary>
    public List<Minigame2Rewards> GetPendingRewards(string kind) =>
        [.. pendingRewards.Where(reward => reward.kind == kind)];

    /// <summary>Collects what the current session earned.</summary>
    public void FetchRewards(bool ad_watched)
    {
        // The session is captured here, so the reply is stored with the game that asked for it
        // even if another has started meanwhile.
        if (minigame2session is { } session)
            RequestPayment(
                URL_REWARDS_FETCH,
                new DataSessionFinishData(session.session_token, ad_watched: ad_watched),
                reply => FinishFetchRewardsData(session, reply)
            );
        else
            GameEvents.DispatchMinigame2RequestError();
    }

    public void UnlockRewards(IEnumerable<Minigame2Rewards> rewards) => Unlock(rewards);

    /// <summary>Pays each reward; one that cannot be paid is logged and skipped.</summary>
    public static void Unlock(IEnumerable<Minigame2Rewards> rewards)
    {
        foreach (var reward in rewards)
        {
            Log.Info($"UnlockRewards. {reward.kind_reward}; {reward.quantity}; {reward.val_needed_2}");
            // The try sits inside the loop, so an avatar with the row id "abc" costs only itself
            // and the rewards after it are still paid. Other kinds of exception end the loop.
            try
            {
                Pay(reward);
            }
            catch (Exception error) when (error is FormatException or OverflowException)
            {
                Log.Warning($"UnlockRewards. ERR: {reward.kind_reward}; {reward.quantity}; {error.Message}");
            }
        }
    }

    /// <summary>Whether diamonds are offered for watching ads. On a new day it also restarts the count of those watched.</summary>
    public bool IsDiamondAdsActive()
    {
        // Covers missing settings as well as an amount of zero or less; in both cases the stored
        // count is left alone.
        if (minigame2Settings is not { ad_diamonds: > 0 })
            return false;
        // Both values are written back on each call that gets this far, so asking the question
        // also writes to the settings row.
        var (today, count) = SettingsController.AdWindow(SettingsRow.ad_diamonds_latest, SettingsRow.ad_diamonds_count);
        settingsRepository.Update($"ad_diamonds_latest = {today}, ad_diamonds_count = {count}");
        return true;
    }

    void FinishFetchRewardsData(Minigame2Sessions session, Json reply)
    {
        // Stored before paying, with the event last, so its listeners find the list filled and the
        // payout already attempted.
        session.rewards_collected =
        [
            .. reply["data"].Object()["rewards"].ItemsOrEmpty().Select(Minigame2Rewards.FromPayout),
        ];
        UnlockRewards(session.rewards_collected);
        GameEvents.DispatchMinigame2RewardsCollected();
    }

    static void Pay(Minigame2Rewards reward)
    {
        // A kind without a case changes nothing and raises no error, so a new kind of reward needs
        // its own case here.
        switch (reward.kind_reward)
        {
            case "diamonds":
                AppController.current?.ChangeDiamonds(reward.quantity);
                break;
            case "currency":
                AppController.current?.ChangeCurrency(reward.quantity);
                break;
            case "hearts":
                AppController.current?.ChangeLifes(reward.quantity);
                break;
            case "wallpaper":
                wallpaperRepository.Update($"available = 1, showinlist = 1", $"id = {RowId()}");
                break;
            case "avatar":
                avatarRepository.Update($"available = 1, showinlist = 1", $"id = {RowId()}");
                break;
        }

        // Called only for wallpapers and avatars, so the other kinds may carry an empty id. Text
        // that is no number, or one too large for an int, throws an exception that Unlock catches.
        int RowId() => int.Parse(reward.val_needed_2, CultureInfo.InvariantCulture);
    }

    /// <summary>One entry for each cause and currency, with the goal of the first.</summary>
    static List<Minigame2Rewards> Summed(IEnumerable<Minigame2Rewards> rewards) =>
        [
            .. rewards
                .GroupBy(reward => (reward.kind, reward.kind_reward))
                .Select(alike =>
                    alike.Aggregate(
                        (sum, next) =>
                            sum with
                            {
                                quantity = sum.quantity + next.quantity,
                                quantity_vip = sum.quantity_vip + next.quantity_vip,
                            }
                    )
                ),
        ];
}
