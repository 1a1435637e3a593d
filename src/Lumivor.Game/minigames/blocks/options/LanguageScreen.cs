/*
 * Builds the dialog once and refills its list at each showing, with one FlagItem for each entry of
 * a comma-separated text.
 */
using Lumivor.Game.Minigames.Blocks.Look;
using Lumivor.Game.Shell.Language;

namespace Lumivor.Game.Minigames.Blocks.Options;

/// <summary>The languages on offer. The puzzle speaks the story's, so a choice changes both.</summary>
public sealed class LanguageScreen : BlockScreen
{
    readonly Column choices = new("Choices", Space.M);

    public LanguageScreen() =>
        Become(
            BlockKit.Dialog(
                "SelectLangauge",
                BlockKit.Title("mg2_txtLanguage"),
                Deactivate,
                BlockKit.Paragraph("mg2_txtLanguageText"),
                new ScrollView("Scroll", choices) { MaxHeight = 900 }
            )
        );

    protected override void OnShown()
    {
        // The pattern asks for at least one character, so a null or empty setting falls back to
        // MediaRef.Language.
        var offered = SettingsRow.language_choices is [_, ..] list ? list : MediaRef.Language;
        // Without this, a second showing would list the languages twice.
        choices.DestroyChildren();
        choices.Holding(offered.Split(',').Select(FlagItem.Build));
    }
}
