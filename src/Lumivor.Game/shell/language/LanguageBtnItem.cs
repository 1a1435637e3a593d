/*
 * Builds a language button whose tap passes its code to
 * DbDownloaderController.DispatchSelectedLanguage, while Face supplies only the look, so that
 * FlagItem can put its own tap action on the same kind of row.
 */
using Lumivor.Game.Delivery.Packs;

namespace Lumivor.Game.Shell.Language;

/// <summary>A button that hands its language to the pack updater.</summary>
public sealed partial class LanguageBtnItem(string lang) : Component
{
    /// <summary>
    /// Caption for a code that languageNames has no entry for, so the button is not left blank.
    /// </summary>
    const string UnknownName = "Language";

    public static SceneObject Build(string lang)
    {
        // The component sits on the row that Face returns, and the tap is bound to this same
        // instance because it holds the code.
        var item = new LanguageBtnItem(lang);
        return Face("Language_" + lang, lang).With(item).OnTap(item.OnClick);
    }

    public void OnClick() => DbDownloaderController.DispatchSelectedLanguage(lang);

    /// <summary>The flag, or a globe where there is none, and the name.</summary>
    internal static Row Face(string name, string lang) =>
        new Row(name, Space.M)
        {
            MinHeight = 140,
            Padding = (36, Space.S),
            Radius = Rounding.M,
            Border = (Theme.ColorOf(ThemeType.DecisionDivider), 3),
        }
            .Themed(ThemeType.Secondary)
            .Holding(
                Resources.PathOf("Images/Flags/" + lang, Resources.PictureExtension) is null
                    ? Kit.IconDisc("globe", 76)
                    : new Picture("Flag", "Images/Flags/" + lang, 76) { Radius = Corners.Round },
                Kit.Label("Text", Text.Title, text: languageNames.GetValueOrDefault(lang, UnknownName))
                    .Limited(1)
                    .Growing()
            );
}
