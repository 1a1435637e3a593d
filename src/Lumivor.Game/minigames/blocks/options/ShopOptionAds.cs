/*
 * Supplies AdOffer with what is special to diamonds: the reward and limit from the minigame
 * settings, the count of watched ads from the settings row, and the payment through
 * CurrencyManager.
 */
using Lumivor.Game.Minigames.Blocks.Link;
using Lumivor.Game.Minigames.Blocks.Wallet;

namespace Lumivor.Game.Minigames.Blocks.Options;

/// <summary>Diamonds for watching an ad.</summary>
public sealed class ShopOptionAds(Label title, Label availableAmount) : AdOffer(title, availableAmount)
{
    /// <summary>
    /// Without loaded settings, reward and limit are both 0.
    /// </summary>
    protected override int Reward => Minigame2Controller.minigame2Settings?.ad_diamonds ?? 0;

    protected override int DailyLimit => Minigame2Controller.minigame2Settings?.ad_diamonds_limit ?? 0;

    protected override int WatchedToday
    {
        get => SettingsRow.ad_diamonds_count;
        set => settingsRepository.Update($"ad_diamonds_count = {value}");
    }

    protected override string UnitKey => "Diamanten";

    protected override string UsageEvent => "diamonds_ad";

    public void OnDiamondReward(bool success) => OnReward(success);

    /// <summary>
    /// The result goes through OnDiamondReward to the base class's OnReward.
    /// </summary>
    protected override void OnAdFinished(bool success) => OnDiamondReward(success);

    /// <summary>
    /// Without a current controller this is false, not an error.
    /// </summary>
    protected override bool IsOffered() => Minigame2Controller.current?.IsDiamondAdsActive() == true;

    protected override void Pay(int amount) => CurrencyManager.Instance.AddGems(amount);
}
