/*
 * Puts a priced yes-or-no question to the player and hands the answer back to whoever asked. The
 * caller fills the record with the cost text and two actions, and Show passes it to the
 * UIController's screen before activating that screen. Both buttons end in Answer; the screen
 * itself charges nothing.
 */
using Lumivor.Game.Minigames.Blocks.Look;

namespace Lumivor.Game.Minigames.Blocks.Home;

/// <summary>What the reset of the rated games costs, and what each answer does.</summary>
public sealed record RatedgamesResetDialogueInfo(
    string cost,
    Action onPositiveButtonPressedAction,
    Action onNegativeButtonPressedAction
)
{
    public void Show()
    {
        var screen = UIController.Instance.ratedgamesResetScreen;
        screen.SetDialogueInfo(this);
        screen.Activate();
    }
}

/// <summary>Asks whether to pay diamonds for a new set of rated games.</summary>
public sealed class RatedgamesResetScreen : BlockScreen
{
    readonly Label txtCost;
    RatedgamesResetDialogueInfo? info;

    /// <summary>
    /// The cross gets Deactivate alone, so closing the dialog that way runs neither action.
    /// </summary>
    public RatedgamesResetScreen() =>
        Become(
            BlockKit.Dialog(
                nameof(RatedgamesResetScreen),
                BlockKit.Title("mg2_txtResetTitle"),
                Deactivate,
                BlockKit.Paragraph("mg2_txtResetText"),
                Kit.ButtonRow(
                    BlockKit.Button("No", "mg2_txtNo", OnNegativeButtonPressed, BlockKit.Plain),
                    BlockKit.Button("Yes", "mg2_txtYes", OnPositiveButtonPressed).Holding(BlockKit.Price(out txtCost))
                )
            )
        );

    public override bool ShowsBalance => true;

    public void SetDialogueInfo(RatedgamesResetDialogueInfo dialogue) =>
        (info, txtCost.Text) = (dialogue, dialogue.cost);

    public void OnPositiveButtonPressed() => Answer(info?.onPositiveButtonPressedAction);

    public void OnNegativeButtonPressed() => Answer(info?.onNegativeButtonPressedAction);

    /// <summary>
    /// Closes first, so that an action which opens this screen again is not undone by the closing.
    /// </summary>
    void Answer(Action? action)
    {
        Deactivate();
        action?.Invoke();
    }
}
