/*
 * Lays out a ThemeButton for each theme in two columns. They all get OnShown as their callback, so
 * applying one theme refreshes the whole set and the active mark leaves the old choice.
 */
using Lumivor.Game.Minigames.Blocks.Look;

namespace Lumivor.Game.Minigames.Blocks.Options;

/// <summary>The themes, to buy and to choose.</summary>
public sealed class ThemeScreen : BlockScreen
{
    readonly ThemeButton[] buttons;

    public ThemeScreen()
    {
        buttons = [.. BlockTheme.All.Select(theme => new ThemeButton(theme, changed: OnShown))];
        Become(
            BlockKit.Dialog(
                "SelectTheme",
                BlockKit.Title("mg2_txtThemes"),
                Deactivate,
                new Grid("Themes", 2, Space.M).Holding(buttons)
            )
        );
    }

    public override bool ShowsBalance => true;

    protected override void OnShown()
    {
        foreach (var button in buttons)
            button.Refresh();
    }
}
