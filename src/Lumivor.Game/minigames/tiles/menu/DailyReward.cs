/*
 * Shows a week of rewards and pays out today's. The date of the last collection is in the settings
 * and its place in the week is in Prefs; Day combines the two, and Collect writes both. The main
 * menu listens to onCollected to take its badge away.
 */
using Lumivor.Game.Minigames.Common;
using Lumivor.Game.Minigames.Tiles.Popups;
using static Lumivor.Game.Minigames.Tiles.TileKit;

namespace Lumivor.Game.Minigames.Tiles.Menu;

/// <summary>A few Bics a day, more with each day in a row.</summary>
public static class DailyReward
{
    /// <summary>
    /// Holds the place collected last, from 0 to 6. After place 6 yesterday, Day gives (6 + 1) % 7
    /// = 0 and the week starts over with 2 Bics.
    /// </summary>
    const string DayKey = "LatestDay";

    public static readonly Signal onCollected = new();

    static readonly int[] amounts = [2, 3, 4, 5, 6, 8, 15];

    public static bool IsDue => DaysSinceLast > 0;

    /// <summary>Negative when the calendar was turned back.</summary>
    static int DaysSinceLast => Today - SettingsRow.mg1_dailyreward_date;

    /// <summary>Today's place in the week, from 0. A missed day starts it anew.</summary>
    static int Day => DaysSinceLast > 1 ? 0 : Math.Max(0, Prefs.GetInt(DayKey) + (IsDue ? 1 : 0)) % amounts.Length;

    public static void Open(TileGame game)
    {
        var popup = TilePopup.Open(game, nameof(DailyReward), Translate.makeTranslation("mg1.daily.title"));
        var days = Enumerable.Range(0, amounts.Length).Select(Entry).ToArray();
        popup.Body.Holding(
            Note(Translate.makeTranslation(IsDue ? "mg1.daily.text" : "mg1.daily.tomorrow")),
            StreakDay.Week(days),
            IsDue
                ? Pill("Collect", Translate.makeTranslation("mg1.collect"), Collect)
                : Pill("Okay", Translate.makeTranslation("Okay"), popup.Destroy)
        );

        void Collect()
        {
            // Taken before the transaction, because Day depends on the date and the place that are
            // written there.
            var day = Day;
            Database.Transaction(() =>
            {
                AppController.current?.ChangeCurrency(amounts[day]);
                settingsRepository.Update($"mg1_dailyreward_date = {Today}");
                Prefs.SetInt(DayKey, day);
            });

            onCollected.Raise();
            TileSounds.Play("Coins");
            // Both centres are measured while the popup, which holds the day's tile, still exists.
            game.Effects.Fly(
                CurrencyArt.Bics,
                Effects.CenterOf(days[day]),
                Effects.CenterOf(game.Screens.Part<Row>("CoinsCounter"))
            );
            popup.Destroy();
        }
    }

    /// <summary>
    /// Earlier days are ticked, and today's only once it has been collected. The difference tells
    /// the tile whether it lies before, on or after today.
    /// </summary>
    static SceneObject Entry(int day) =>
        new StreakDay(CurrencyArt.Bics).Set(tile =>
            tile.Show(
                Translate.Filled("mg1.daily.day", day + 1),
                amounts[day],
                day - Day,
                ticked: day < Day || (day == Day && !IsDue)
            )
        );
}
