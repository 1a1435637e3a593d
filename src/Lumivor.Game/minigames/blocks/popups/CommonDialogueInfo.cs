namespace Lumivor.Game.Minigames.Blocks.Popups;

/// <summary>Whether the message dialog has one button or two.</summary>
public enum CommonDialogueMessageType
{
    Info = 0,
    Confirmation = 1,
}

/// <summary>What the message dialog says and does. Every button closes it before its action runs.</summary>
public sealed record CommonDialogueInfo
{
    public CommonDialogueMessageType messageType { get; init; }
    public required string title { get; init; }
    public required string message { get; init; }
    public string txtConfirmButtonText { get; init; } = Translate.makeTranslation("mg2_txtOk");
    public string txtPositiveButtonText { get; init; } = Translate.makeTranslation("mg2_txtYes");
    public string txtNegativeButtonText { get; init; } = Translate.makeTranslation("mg2_txtNo");
    public Action? onConfirmButtonPressedAction { get; init; }
    public Action? onPositiveButtonPressedAction { get; init; }
    public Action? onNegativeButtonPressedAction { get; init; }

    public void Show() => UIController.Instance.commonMessageScreen.Show(this);
}
