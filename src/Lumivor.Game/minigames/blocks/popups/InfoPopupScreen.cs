/*
 * Reuses one dialog for explanations and errors. SetData switches the icon, the least height and
 * the position by modus, and Show then opens it; ShowError is the short way for a translated
 * error.
 */
using Lumivor.Game.Minigames.Blocks.Look;

namespace Lumivor.Game.Minigames.Blocks.Popups;

/// <summary>A title and a text: large for an explanation, small for an error.</summary>
public sealed class InfoPopupScreen : BlockScreen
{
    readonly Label titleTxt = BlockKit.Title();
    readonly Label descTxt = BlockKit.Paragraph().Growing();
    readonly SceneObject helpMark = Kit.IconDisc("help", 220, BlockKit.Blue);
    readonly SceneObject errorMark = Kit.IconDisc("info", 160, BlockKit.Red);
    readonly SceneObject MainContentRect;

    public InfoPopupScreen()
    {
        var ok = BlockKit.Button("Ok", "mg2_txtOk", Deactivate).AsDefaultButton();
        Become(BlockKit.Dialog(nameof(InfoPopupScreen), titleTxt, Deactivate, helpMark, errorMark, descTxt, ok));
        // Must follow Become, which builds the frame looked up here.
        MainContentRect = Owner.Part<SceneObject>(BlockKit.FrameName);
    }

    public void SetData(string title, string text, string modus)
    {
        (titleTxt.Text, descTxt.Text) = (title, text);
        // Anything other than exactly "big" counts as small and gets the red mark.
        var big = modus == "big";
        (helpMark.Active, errorMark.Active) = (big, !big);
        // A least height, so that a long translation is never cut off.
        (MainContentRect.Width, MainContentRect.MinHeight) = (800, big ? 1080 : 700);
        MainContentRect.Position = new(0, big ? 0 : -190);
    }

    public void Show(string title, string text, string modus)
    {
        SetData(title, text, modus);
        Activate();
    }

    /// <summary>
    /// Takes a translation key, not finished text; Show expects text that is already translated.
    /// </summary>
    public void ShowError(string key) =>
        Show(Translate.makeTranslation("Fehler"), Translate.makeTranslation(key), "small");
}
