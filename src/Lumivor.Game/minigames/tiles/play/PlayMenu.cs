/*
 * Shows a level's popup with its stars, move limit, targets and stored bonus turns, and starts the
 * level only when the Play button, priced at one life, is used. Targets builds the row of symbols
 * and counts that the scoreboard and the popups of a lost or stalled level use as well.
 */
using Lumivor.Game.Minigames.Tiles.Popups;
using Lumivor.Puzzles.Tiles;
using static Lumivor.Game.Minigames.Tiles.TileKit;

namespace Lumivor.Game.Minigames.Tiles.Play;

/// <summary>What a level asks for, before a life is spent on it.</summary>
public static class PlayMenu
{
    public static void Open(TileGame game, Gamelevels row)
    {
        // A level that cannot be loaded opens no popup, so no life can be spent on it from here.
        if (game.LoadLevel(row) is not { } level)
            return;
        TilePopup
            .Open(game, nameof(PlayMenu), Translate.Filled("mg1.level", Attempt.NumberOf(row)))
            .Body.Holding(
                StarRow(row.stars_earned, 130, Math.Clamp(row.stars_max, 0, 3)),
                Card("Task").Holding(Note(Translate.Filled("mg1.task", level.Moves)), Targets(level.Targets, 130)),
                row.bonusturns > 0
                    ? Bright("BonusTurns", Text.Title, Translate.Filled("mg1.bonusturns.stored", row.bonusturns))
                    : null,
                PriceButton(
                    "Play",
                    Translate.makeTranslation("mg1.play"),
                    1,
                    () => game.Play(row),
                    currency: CurrencyArt.Life
                )
            );
    }

    /// <summary>Each target is named after its kind and holds a label "Count".</summary>
    public static Row Targets(IEnumerable<KeyValuePair<TileKind, int>> targets, float size) =>
        new Row("Targets", Space.L) { Justify = Align.Center }.Holding(
            targets.Select(target => new Column($"{target.Key}")
            {
                new Picture("Symbol", Art(target.Key), size),
                Bright("Count", Text.Title, $"{target.Value}"),
            })
        );
}
