/*
 * Builds the life chip, which opens LifeShop when tapped, and the countdown label that the chip
 * and the shop share, each with its own text key.
 */
using Lumivor.Game.Minigames.Common;
using static Lumivor.Game.Minigames.Tiles.TileKit;

namespace Lumivor.Game.Minigames.Tiles.Lives;

/// <summary>The lives that are left, and the time until the next.</summary>
public static class LifeCounter
{
    public static Row Build(TileGame game) =>
        Chip("Lifes", CurrencyArt.Life, GameEvents.onChangeLifes, () => SettingsRow.lifes, () => LifeShop.Open(game))
            .Holding(Countdown(game, Text.Caption, "mg1.lives.clock"));

    /// <param name="key">The text around the time.</param>
    public static Label Countdown(TileGame game, TextStyle style, string key)
    {
        var label = new Label("Countdown", style) { Color = PuzzleLook.Soft, MinWidth = 110 }.Centered();
        // The label starts at once with the present state. Zero time left means that no countdown
        // runs, so an ellipsis stands in for the time until the server has answered.
        game.Timer.SetCallbacks(
            label.Script,
            (left, _) =>
                label.Text = Translate.Filled(
                    key,
                    left == TimeSpan.Zero ? "…" : Kit.Duration((float)left.TotalSeconds)
                ),
            _ =>
                label.Text = TileGame.LivesAreFull
                    ? Translate.makeTranslation("mg1.lives.full")
                    : Translate.Filled(key, "…")
        );
        return label;
    }
}
