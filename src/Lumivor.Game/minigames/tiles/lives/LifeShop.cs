/*
 * Opens a popup that offers one pack of lives, with its price and quantity from the "herzen" row,
 * or from the defaults if that row is missing.
 */
using Lumivor.Game.Minigames.Tiles.Popups;
using static Lumivor.Game.Minigames.Tiles.TileKit;

namespace Lumivor.Game.Minigames.Tiles.Lives;

/// <summary>Sells lives for Bics.</summary>
public static class LifeShop
{
    const int DefaultPrice = 30;
    const int DefaultQuantity = 5;

    public static void Open(TileGame game)
    {
        var offer = iapsLifesRepository.FindOneByKind("herzen");
        var (price, quantity) = (offer?.price ?? DefaultPrice, offer?.quantity ?? DefaultQuantity);
        var popup = TilePopup.Open(game, nameof(LifeShop), Translate.makeTranslation("mg1.lives.title"));
        popup.Body.Holding(
            TilePopup.Prize(CurrencyArt.Life, $"+{quantity}"),
            Note(Translate.makeTranslation("mg1.lives.text")),
            LifeCounter.Countdown(game, Text.Title, "mg1.lives.next"),
            PriceButton("Buy", Translate.makeTranslation("mg1.buy"), price, Buy)
        );

        void Buy()
        {
            // Pay gets the grant as a callback, and the purchase is recorded only if Pay returns
            // true. The popup closes either way.
            if (game.Pay(price, () => AppController.current?.ChangeLifes(quantity)))
                GameStats.SaveEvent("hearts_bought", new { price });
            popup.Destroy();
        }
    }
}
