/*
 * Builds the small pieces from which the tile game's screens and popups are put together: art
 * paths, labels, buttons, star rows, cards and balance counters. The methods keep no state and
 * return new objects that the caller places, and the richer ones build on the simpler, as
 * PriceButton does on Pill and CoinCounter on Chip. Only Chip stays in touch with the game
 * afterwards, through a listener on its own script.
 */
using Lumivor.Game.Minigames.Common;

namespace Lumivor.Game.Minigames.Tiles;

/// <summary>The pieces that the game's screens share.</summary>
public static class TileKit
{
    public static readonly SKColor Panel = Colors.Rgb(0x140F38).WithOpacity(0.86f);
    public static readonly SKColor Violet = Colors.Rgb(0x6A45D9);

    /// <summary>The date in the form in which the savegame marks a daily gift as had.</summary>
    public static int Today => DateOnly.FromDateTime(Time.LocalNow).DayNumber;

    public static string Art(string name) => "Images/Tiles/" + name;

    public static string Art(Enum kind) => Art(kind.ToString());

    /// <summary>White text, for the game's own dark surfaces.</summary>
    public static Label Bright(string name, TextStyle style, string text = "") =>
        new Label(name, style, text).Centered();

    /// <summary>A paragraph of a popup.</summary>
    public static Label Note(string text) => new Label("Note", Text.Body, text) { Color = PuzzleLook.Soft }.Centered();

    /// <summary>
    /// The caption is written once the button exists, so text arrives ready translated, or empty to
    /// be filled in later, as the map's skip button does.
    /// </summary>
    public static Row Pill(string name, string text, Action onTap, SKColor? color = null, string? icon = null) =>
        Kit.Button(name, null, Kit.Clicking(onTap), icon: icon)
            .Glazed(color ?? Accent.Success)
            .Set(button => button.Caption().Text = text);

    /// <summary>
    /// The amount sits in a label named "Price", by which the level grid finds it to write the
    /// current costs; the two names must stay equal.
    /// </summary>
    public static Row PriceButton(
        string name,
        string text,
        int price,
        Action onTap,
        SKColor? color = null,
        string currency = CurrencyArt.Bics
    ) =>
        Pill(name, text, onTap, color)
            .Holding(new Picture("Currency", currency, 52), Bright("Price", Text.Action, $"{price}"));

    /// <summary>
    /// With 2 earned of 3 at size 72, pictures 1 and 2 are full, the third is empty and the gap is
    /// 6. An earned value above the count simply fills the row.
    /// </summary>
    public static Row StarRow(int earned, float size, int count = 3) =>
        new Row("Stars", size / 12) { Justify = Align.Center }.Holding(
            Enumerable
                .Range(1, count)
                .Select(n => new Picture($"Star{n}", Art(n <= earned ? "star" : "star_empty"), size))
        );

    public static Column Card(string name) =>
        new(name, Space.S)
        {
            Fill = Panel,
            Radius = Rounding.L,
            Padding = Space.M,
            Border = (SKColors.White.WithOpacity(0.14f), 3),
        };

    /// <summary>A balance that follows <paramref name="changed"/>, and leads to the shop for it.</summary>
    public static Row Chip(string what, string picture, Signal changed, Func<int> read, Action? onTap)
    {
        var number = Bright("Number", Text.Action, $"{read()}");
        var chip = new Row(what + "Counter", Space.S)
        {
            Fill = Panel,
            Radius = Corners.Round,
            Height = 92,
            Padding = new(Left: 20, Right: Space.M),
            Tapped = onTap is null ? null : Kit.Clicking(onTap),
        }.Holding(new Picture("Symbol", picture, 56), number);
        chip.Script.Listen(
            changed,
            () =>
            {
                // The signal can arrive while there is no repository manager. The balance is then
                // not read, and the number keeps its last text until the next signal.
                var ready = RepositoryManager.current is not null;
                Log.Info($"On{what}Changed. {(ready ? read() : "RepositoryManager not ready")}");
                if (!ready)
                    return;
                number.Text = $"{read()}";
                number.Bump();
            }
        );
        return chip;
    }

    public static Row CoinCounter(Action? onTap = null) =>
        Chip("Coins", CurrencyArt.Bics, GameEvents.onChangeCurrency, () => SettingsRow.currency, onTap);
}
