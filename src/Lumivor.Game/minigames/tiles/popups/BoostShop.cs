/*
 * Offers one pack of a boost for a fixed price and closes once it is paid. BoostBar opens it when
 * a boost without stock is tapped.
 */
using static Lumivor.Game.Minigames.Tiles.TileKit;

namespace Lumivor.Game.Minigames.Tiles.Popups;

/// <summary>Sells a pack of one boost.</summary>
public static class BoostShop
{
    public static void Open(TileGame game, Boost boost, int levelId)
    {
        var popup = TilePopup.Open(game, nameof(BoostShop), Translate.makeTranslation($"mg1.boost.{boost.Id}"));
        popup.Body.Holding(
            TilePopup.Prize(Art(boost.Kind), $"+{boost.PackAmount}"),
            Note(Translate.makeTranslation($"mg1.boost.{boost.Id}.use")),
            Bright("Offer", Text.Title, Translate.Filled("mg1_boost_buydesc", boost.PackAmount)),
            PriceButton("Buy", Translate.makeTranslation("mg1.buy"), boost.PackPrice, Buy)
        );

        void Buy()
        {
            // The stock is raised inside the action given to Pay, tying it to the payment. If Pay
            // answers false, nothing is logged and the popup stays open for another try.
            if (!game.Pay(boost.PackPrice, () => boost.Stock += boost.PackAmount))
                return;
            GameStats.SaveEvent(
                "boost_bought",
                new
                {
                    level_id = levelId,
                    boost_kind = boost.Id,
                    boost_amount = boost.PackAmount,
                    price = boost.PackPrice,
                }
            );
            popup.Destroy();
        }
    }
}
