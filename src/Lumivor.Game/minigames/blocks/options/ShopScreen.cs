/*
 * Shows a dialog with a decorative row of gems, a container for the ad offer and two hints on
 * other ways to earn diamonds. The dialog is built once in the constructor; OnShown empties the
 * container and fills it with a new panel that carries a ShopOptionAds as its component.
 */
using Lumivor.Game.Minigames.Blocks.Look;
using Lumivor.Game.Minigames.Common;

namespace Lumivor.Game.Minigames.Blocks.Options;

/// <summary>Where diamonds come from: the ad offer, and what else earns them.</summary>
public sealed class ShopScreen : BlockScreen
{
    /// <summary>
    /// Stays in the dialog throughout; only its children are replaced.
    /// </summary>
    readonly SceneObject offers = new("Offers");

    public ShopScreen() =>
        Become(
            BlockKit.Dialog(
                "Shop",
                BlockKit.Title("mg2_txtShop"),
                Deactivate,
                new Row("Gems") { Justify = Align.Center, Align = Align.End }.Holding(
                    ((float[])[130, 220, 130]).Select(size => new Picture("Gem", CurrencyArt.Diamond, size))
                ),
                offers,
                BlockKit
                    .Panel("Sources", Space.M)
                    .Holding(Source("calendar", "mg2_txtShopDaily"), Source("trophy", "mg2_txtShopRewards"))
            )
        );

    public override bool ShowsBalance => true;

    // Built anew each time, since an offer looks at the settings and the date only when it starts.
    protected override void OnShown()
    {
        // Clears the panel of the last showing together with its offer, or they would pile up.
        offers.DestroyChildren();
        // Made ahead of the layout because the offer and the panel share them: the offer gets them
        // in its constructor, and the rows below place them.
        var (title, count) = (
            new Label("Title", Text.Title),
            BlockKit.Words(null, Text.Caption, PuzzleLook.Soft, "Count")
        );
        // Has to exist before the panel, whose Watch button is bound to its OnStartPurchase.
        var offer = new ShopOptionAds(title, count);
        offers.Add(
            BlockKit
                .Panel(nameof(ShopOptionAds))
                .Holding(
                    new Row(gap: Space.M)
                    {
                        new Column
                        {
                            title,
                            new Row(gap: Space.XS)
                            {
                                BlockKit.Words("mg2_txtToday", Text.Caption, PuzzleLook.Soft),
                                count,
                            },
                        }.Growing(),
                        BlockKit.Button("Watch", "mg2_txtWatch", offer.OnStartPurchase, BlockKit.Blue, "video"),
                    }
                )
                .With(offer)
        );
    }

    static Row Source(string icon, string key) =>
        new(gap: Space.M)
        {
            Kit.TintedIcon(icon, Accent.Gold),
            BlockKit.Words(key, Text.Caption, PuzzleLook.Soft).Growing(),
        };
}
