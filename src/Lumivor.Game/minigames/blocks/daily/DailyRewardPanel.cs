/*
 * Turns one entry of the reward list into what a streak tile shows.
 */
using Lumivor.Game.Minigames.Blocks.Link;
using Lumivor.Game.Minigames.Blocks.Look;
using Lumivor.Game.Minigames.Common;

namespace Lumivor.Game.Minigames.Blocks.Daily;

/// <summary>One day of the streak that the server counts.</summary>
public sealed class DailyRewardPanel() : StreakDay(CurrencyArt.Diamond)
{
    /// <summary>
    /// The distance is negative for past days: day 2 on current day 5 gives -3. The current day is
    /// already ticked.
    /// </summary>
    public void SetReward(int day, int currentDay, Minigame2Rewards reward) =>
        Show(
            LocalizationExtentions.Formatted("mg2_txtDay_FR", day),
            reward.quantity + reward.quantity_vip,
            day - currentDay,
            ticked: day <= currentDay
        );
}
