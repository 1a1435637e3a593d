using Lumivor.Game.Minigames.Blocks.Daily;
using Lumivor.Game.Minigames.Blocks.Home;
using Lumivor.Game.Minigames.Blocks.Link;
using Lumivor.Game.Minigames.Codes;

namespace Lumivor.Game.App.Network;

public static partial class ClaimDesk
{
    /// <summary>Every endpoint whose requests are claims, with the way its answers are credited.</summary>
    static Dictionary<string, Payout> Payouts { get; } =
        new()
        {
            [PromocodesControlller.URL_CHECK_CODE_PROMOCODE] = PromocodesControlller.Payout,
            [DailyRewards.URL_PAYOUT] = DailyRewards.Payout,
            [RewardPopupScreen.URL_REDEEM] = RewardPopupScreen.Payout,
            [Minigame2Controller.URL_RATEDGAMES_RESET] = Minigame2Controller.ResetPayout,
        };
}
