/*
 * Builds the front page as one column, with each button opening its screen or popup directly. Two
 * parts change after building: the badge on the gift button, which goes when the daily reward is
 * collected, and the caption of the view switch.
 */
using Lumivor.Game.Minigames.Common;
using static Lumivor.Game.Minigames.Tiles.TileKit;

namespace Lumivor.Game.Minigames.Tiles.Menu;

/// <summary>The game's front: to the levels, the daily reward, the wheel, or back to the phone.</summary>
public static class MainMenu
{
    public static SceneObject Build(TileGame game)
    {
        var logo = RepairVersionImageChange.Build(460);
        logo.PopIn(0.5f);
        var gift = Pill(
            nameof(DailyReward),
            Translate.makeTranslation("mg1.daily.title"),
            () => DailyReward.Open(game),
            Violet,
            "gift"
        );
        var badge = gift.Add(Kit.Badge());
        // Whether the reward is due is checked once, while the menu is built; afterwards the
        // signal can only hide the badge. Listening through the gift's own script ties the
        // subscription to that button.
        badge.Active = DailyReward.IsDue;
        gift.Script.Listen(DailyReward.onCollected, () => badge.Active = false);
        return new Column(nameof(MainMenu))
        {
            game.TopBar(Kit.RoundButton("Home", "home", Kit.Clicking(game.GoHome), Violet, 104).AsBackButton()),
            new Column("Front", Space.M)
            {
                Grow = 1,
                Justify = Align.Center,
                Padding = (140, Space.L),
            }.Holding(
                logo,
                Bright("Title", Text.Display, Translate.makeTranslation("app.games")),
                Note(Translate.makeTranslation("mg1.menu.tagline")).Set(note => note.Margin = new(Bottom: Space.L)),
                Pill("Play", Translate.makeTranslation("mg1.play"), game.ShowLevels, icon: "play")
                    .Set(button => button.MinHeight = 150),
                gift,
                Pill(
                    nameof(BonusSpin),
                    Translate.makeTranslation("mg1.spin.title"),
                    () => BonusSpin.Open(game),
                    Violet,
                    "sparkle"
                ),
                ViewSwitch()
            ),
        };
    }

    static Row ViewSwitch()
    {
        // The button flips the setting that the whole game shares, and its caption names the view
        // now chosen, not the one a tap would bring.
        var button = Pill("View", Caption(), () => TileGame.ShowsMap = !TileGame.ShowsMap, Violet, "eye");
        // The caption is fixed text, so it must be set again on each tap, and after the flip, or
        // it would name the previous view.
        return button.OnTap(() => button.Caption().Text = Caption());

        static string Caption() =>
            Translate.makeTranslation(TileGame.ShowsMap ? "mg1.menu.view_map" : "mg1.menu.view_grid");
    }
}
