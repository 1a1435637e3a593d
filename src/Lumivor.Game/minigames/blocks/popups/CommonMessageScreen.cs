/*
 * Shows a CommonDialogueInfo as a dialog. A single instance serves all messages, so Show replaces
 * the texts and buttons before it activates the screen. There is no close button: the dialog is
 * left through the buttons AddButton makes.
 */
using Lumivor.Game.Minigames.Blocks.Look;
using Lumivor.Game.Minigames.Common;

namespace Lumivor.Game.Minigames.Blocks.Popups;

/// <summary>The message dialog, with one button or two.</summary>
public sealed class CommonMessageScreen : BlockScreen
{
    readonly Label txtTitle = BlockKit.Title();
    readonly Label txtMessage = BlockKit.Paragraph();
    readonly Row buttons = Kit.ButtonRow();

    public CommonMessageScreen() =>
        Become(BlockKit.Dialog(nameof(CommonMessageScreen), txtTitle, close: null, txtMessage, buttons));

    public void Show(CommonDialogueInfo info)
    {
        (txtTitle.Text, txtMessage.Text) = (info.title, info.message);
        // Without this, the buttons of the previous message would stay beside the new ones, with
        // their old actions.
        buttons.DestroyChildren();
        if (info.messageType == CommonDialogueMessageType.Info)
            AddButton("Confirm", info.txtConfirmButtonText, info.onConfirmButtonPressedAction, PuzzleLook.Mint);
        else
        {
            AddButton("Negative", info.txtNegativeButtonText, info.onNegativeButtonPressedAction, BlockKit.Plain);
            AddButton("Positive", info.txtPositiveButtonText, info.onPositiveButtonPressedAction, PuzzleLook.Mint);
        }
        Activate();
    }

    // Enter takes the highlighted button, never the one that declines.
    void AddButton(string name, string text, Action? action, SKColor color)
    {
        // The joined delegate closes first and then acts, so an action may open this dialog again.
        // A null action leaves just the closing. The mint colour also decides which button is the
        // default.
        var button = buttons.Add(BlockKit.Button(name, key: null, Deactivate + action, color).Growing());
        (button.Caption().Text, button.IsDefaultButton) = (text, color == PuzzleLook.Mint);
    }
}
