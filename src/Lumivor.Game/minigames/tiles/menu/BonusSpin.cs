/*
 * Runs the prize wheel inside a popup. OnCreate lays out the sectors and Offer shows a free or a
 * paid button. Spin draws the result and turns the wheel to it, and Award then takes the price,
 * grants the prize and calls Offer again. The buttons stay locked from Spin until that last step.
 */
using Lumivor.Game.Minigames.Tiles.Popups;
using static Lumivor.Game.Minigames.Tiles.TileKit;

namespace Lumivor.Game.Minigames.Tiles.Menu;

/// <summary>A wheel of prizes: one spin a day is free, further ones cost Bics.</summary>
public sealed class BonusSpin(TileGame game, TilePopup popup) : Component
{
    public const int Price = 10;

    const float Radius = 215;

    /// <summary>
    /// The order is the order around the wheel, and both the layout and the final angle are derived
    /// from the index. The game must have at least three boosts.
    /// </summary>
    readonly Sector[] sectors =
    [
        Coins(5),
        Stock(game.Boosts[0]),
        Coins(10),
        new(CurrencyArt.Life, 1, () => AppController.current?.ChangeLifes(1)),
        Coins(3),
        Stock(game.Boosts[1]),
        Coins(30),
        Stock(game.Boosts[2]),
    ];

    readonly Picture wheel = new("Wheel", Art("wheel"), 700);
    readonly SceneObject controls = new("Controls");

    float SectorDegrees => 360f / sectors.Length;

    public static void Open(TileGame game)
    {
        var popup = TilePopup.Open(game, nameof(BonusSpin), Translate.makeTranslation("mg1.spin.title"));
        popup.Attach(new BonusSpin(game, popup));
    }

    protected override void OnCreate()
    {
        foreach (var (index, sector) in sectors.Index())
        {
            // Sine goes to X and cosine to Y, so index 0 lies at (0, 1), under the pointer, and
            // index 2, at 90 degrees, lies at (1, 0).
            var (sin, cos) = MathF.SinCos(float.DegreesToRadians(index * SectorDegrees));
            wheel.Add(
                new Column
                {
                    Anchor = Anchor.Center,
                    Position = new Vector2(sin, cos) * Radius,
                    Rotation = index * SectorDegrees,
                }.Holding(new Picture("Symbol", sector.Picture, 96), Bright("Amount", Text.Title, $"{sector.Amount}"))
            );
        }
        var pointer = new Picture("Pointer", Art("pointer"), 96) { Anchor = Anchor.Top, Position = new(0, 20) };
        popup.Body.Holding(new SceneObject { wheel, pointer }, controls);
        Offer();
    }

    static Sector Coins(int amount) =>
        new(CurrencyArt.Bics, amount, () => AppController.current?.ChangeCurrency(amount));

    static Sector Stock(Boost boost) => new(Art(boost.Kind), 1, () => boost.Stock++);

    void Offer()
    {
        // The button is rebuilt each time because the choice between free and paid changes once
        // today's spin is marked.
        controls.DestroyChildren();
        controls.Add(
            Today > SettingsRow.mg1_freespin_date
                ? Pill("Spin", Translate.makeTranslation("mg1.spin.free"), () => Spin(0))
                : PriceButton("Spin", Translate.makeTranslation("mg1.spin.again"), Price, () => Spin(Price))
        );
        popup.CloseButton.SetUsable(true);
    }

    // The price is taken with the prize, when the wheel stops, so that a spin that is cut short costs nothing.
    void Spin(int price)
    {
        if (SettingsRow.currency < price)
        {
            CoinShop.Open(game);
            return;
        }
        // Offer adds just one child, the spin button. Locking it prevents a second spin during
        // this one.
        controls.Children[0].SetUsable(false);
        popup.CloseButton.SetUsable(false);
        var index = Chance.Range(0, sectors.Length);
        // Five turns less the sector's own angle bring it to the pointer: index 2 ends at 1800 -
        // 90 = 1710 degrees. The remainder drops full turns from earlier spins, so each spin
        // covers more than three turns.
        var (from, to) = (wheel.Rotation % 360, 5 * 360 - index * SectorDegrees);
        Tween(3, v => TurnTo(float.Lerp(from, to, v)), Ease.Out).Then(() => Award(sectors[index], price));
    }

    void TurnTo(float degrees)
    {
        // The rounded value changes halfway between two sectors, for example between 22 and 23
        // degrees, so the tick sounds as a border passes the pointer.
        if (MathF.Round(degrees / SectorDegrees) != MathF.Round(wheel.Rotation / SectorDegrees))
            TileSounds.Play("Tick");
        wheel.Rotation = degrees;
    }

    void Award(Sector sector, int price)
    {
        // The combined delegate grants the prize first and marks the day second. The notice
        // appears only if Pay returns true.
        if (game.Pay(price, sector.Grant + MarkFreeSpin))
            Notices.Reward(game, sector.Picture, sector.Amount, "mg1.spin.won");
        Offer();
    }

    static void MarkFreeSpin() => settingsRepository.Update($"mg1_freespin_date = {Today}");

    sealed record Sector(string Picture, int Amount, Action Grant);
}
