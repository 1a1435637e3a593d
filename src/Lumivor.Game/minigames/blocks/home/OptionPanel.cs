/*
 * Lays out a centred row of round buttons, each opening one screen of the UIController. The
 * constructor builds them once, and Refresh afterwards switches only the theme button, so it has
 * to run again whenever the server settings have been read anew.
 */
using Lumivor.Game.Minigames.Blocks.Link;
using Lumivor.Game.Minigames.Blocks.Look;

namespace Lumivor.Game.Minigames.Blocks.Home;

/// <summary>The row of small buttons at the foot of the home screen.</summary>
public sealed class OptionPanel : Row
{
    readonly SceneObject themeSettingButton = Option("Themes", "palette", ui => ui.selectThemeScreen);

    public OptionPanel()
        : base(nameof(OptionPanel), Space.L)
    {
        Justify = Align.Center;
        this.Holding(
            Option("Settings", "settings", ui => ui.settingScreen),
            Option("Shop", "shop", ui => ui.shopScreen),
            themeSettingButton,
            Option("Language", "globe", ui => ui.lanagueSelectionScreen),
            Option("Review", "star", ui => ui.reviewScreen)
        );
    }

    /// <summary>
    /// Null settings fail the pattern too, so a refresh before the first server answer turns the
    /// button off.
    /// </summary>
    public void Refresh() =>
        themeSettingButton.Active = Minigame2Controller.minigame2Settings is { themes_active: true };

    /// <summary>
    /// The screen is looked up at the tap, so it need not exist yet when the row is built.
    /// </summary>
    static SceneObject Option(string name, string icon, Func<UIController, BlockScreen> screen) =>
        BlockKit.RoundButton("Option_" + name, icon, () => screen(UIController.Instance).Activate());
}
