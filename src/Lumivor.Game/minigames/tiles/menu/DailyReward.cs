using Lumivor.Game.Minigames.Common;
using Lumivor.Game.Minigames.Tiles.Popups;
using static Lumivor.Game.Minigames.Tiles.TileKit;

namespace Lumivor.Game.Minigames.Tiles.Menu;

/// <summary>A few Bics a day, more with each day in a row.</summary>
public static class DailyReward
{
    const string DayKey = "LatestDay";

    public static readonly Signal onCollected = new();

    static readonly int[] amounts = [2, 3, 4, 5, 6, 8, 15];

    public static bool IsDue => Collected.DaysSince > 0;

    static OnceADay Collected => new("Mg1DailyRewardDate");

    /// <summary>Today's place in the week, from 0. A missed day starts it anew.</summary>
    static int Day =>
        Collected.DaysSince > 1 ? 0 : Math.Max(0, Prefs.GetInt(DayKey) + (IsDue ? 1 : 0)) % amounts.Length;

    public static void Open(TileGame game)
    {
        var popup = TilePopup.Open(game, nameof(DailyReward), Tr("mg1.daily.title"));
        var days = Enumerable.Range(0, amounts.Length).Select(Entry).ToArray();
        popup.Body.Holding(
            Note(Tr(IsDue ? "mg1.daily.text" : "mg1.daily.tomorrow")),
            new Row("Days", Space.S) { Justify = Align.Center }.Holding(days[..4]),
            new Row("Days", Space.S) { Justify = Align.Center }.Holding(days[4..]),
            IsDue ? Pill("Collect", Tr("mg1.collect"), Collect) : Pill("Okay", Tr("Okay"), popup.Destroy)
        );

        void Collect()
        {
            var day = Day;
            AppController.current?.ChangeCurrency(amounts[day]);
            Prefs.SetInt(DayKey, day);
            Collected.Mark();
            onCollected.Raise();
            TileSounds.Play("Coins");
            game.Effects.Fly(
                CoinPicture,
                Effects.CenterOf(days[day]),
                Effects.CenterOf(game.Screens.Part<Row>("CoinsCounter"))
            );
            popup.Destroy();
        }
    }

    static SceneObject Entry(int day)
    {
        var had = day < Day || (day == Day && !IsDue);
        return new Column($"Day{day + 1}", Space.XS)
        {
            Width = 190,
            Padding = Space.S,
            Radius = Rounding.M,
            Fill = day == Day ? Violet : Panel,
            Border = (Accent.Gold, day == Day ? 5 : 0),
        }.Holding(
            Bright("Day", Text.Caption, Tr("mg1.daily.day", day + 1)),
            had ? Kit.TintedIcon("check", Accent.Gold, 84) : new Picture("Coin", CoinPicture, 84),
            Bright("Amount", Text.Title, $"{amounts[day]}")
        );
    }
}
