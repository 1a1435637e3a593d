/*
 * Offers a fixed amount of currency for watching an ad, and pays it out in OnWatched once the ad
 * reports a reward.
 */
using static Lumivor.Game.Minigames.Tiles.TileKit;

namespace Lumivor.Game.Minigames.Tiles.Popups;

/// <summary>Bics for watching an ad.</summary>
public static class CoinShop
{
    public static void Open(TileGame game)
    {
        var popup = TilePopup.Open(game, nameof(CoinShop), Translate.makeTranslation("mg1.coins.title"));
        popup.Body.Holding(
            TilePopup.Prize(CurrencyArt.Bics, $"+{SettingsRow.ad_bics}"),
            Note(Translate.Filled("mg1.coins.text", SettingsRow.currency)),
            Pill("Watch", Translate.makeTranslation("mg1.watch_ad"), () => game.WatchAd(OnWatched), icon: "video")
        );

        void OnWatched(bool rewarded)
        {
            // An unrewarded ad pays nothing and leaves the popup open, so the player can try
            // again.
            if (!rewarded)
                return;
            AppController.current?.ChangeCurrency(SettingsRow.ad_bics);
            TileSounds.Play("Coins");
            popup.Destroy();
        }
    }
}
