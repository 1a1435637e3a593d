/*
 * Supplies the Bics side of an ad offer: the reward, the daily limit and today's count come from
 * the settings, and the payment goes to the player's currency. Build creates the card with its
 * labels and button, while the steps of watching an ad are driven by the AdOffer base class
 * through these overrides.
 */
namespace Lumivor.Game.Minigames.Shop;

/// <summary>Bics for watching an ad.</summary>
public sealed class PurchaseItemAds(Label? title, Label availableAmount) : AdOffer(title, availableAmount)
{
    protected override int Reward => SettingsRow.ad_bics;

    protected override int DailyLimit => SettingsRow.ad_bics_limit;

    /// <summary>
    /// Reads from the settings row but writes through the repository, as an assignment on the
    /// ad_bics_count column, so that the count is stored.
    /// </summary>
    protected override int WatchedToday
    {
        get => SettingsRow.ad_bics_count;
        set => settingsRepository.Update($"ad_bics_count = {value}");
    }

    protected override string UnitKey => "Bic gratis";

    protected override string UsageEvent => "bics_ad";

    public static SceneObject Build()
    {
        var title = Kit.Label("Title", Text.Title);
        var availableAmount = Kit.Label("AvailableAmount", Text.Caption, ThemeType.TextHighlight);
        // Created before the card, because the button's handler needs the offer and the offer
        // needs the two labels.
        var offer = new PurchaseItemAds(title, availableAmount);
        return Kit.Card(nameof(PurchaseItemAds))
            .Holding(
                new Row(gap: Space.M)
                {
                    new Picture("Coin", CurrencyArt.Bics, 116),
                    new Column(gap: Space.XS)
                    {
                        title,
                        new Row(gap: Space.S)
                        {
                            Kit.Translated("shop.ads.today", Text.Caption, ThemeType.TextSecondary),
                            availableAmount,
                        },
                    }.Growing(),
                },
                Kit.Button("Watch", "shop.ads.watch", Kit.Clicking(offer.OnStartPurchase), icon: "play")
            )
            .With(offer);
    }

    /// <summary>
    /// An ad's result comes in through OnAdFinished, passes through here and goes on to the base
    /// class's OnReward.
    /// </summary>
    public void OnBicReward(bool success) => OnReward(success);

    protected override void OnAdFinished(bool success) => OnBicReward(success);

    protected override bool IsOffered() => SettingsController.IsBicAdsActive();

    /// <summary>
    /// Without a current AppController the call is skipped and no currency changes.
    /// </summary>
    protected override void Pay(int amount) => AppController.current?.ChangeCurrency(amount);
}
