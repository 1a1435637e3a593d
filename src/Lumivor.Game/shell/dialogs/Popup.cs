namespace Lumivor.Game.Shell.Dialogs;

/// <summary>The text dialog. A new request replaces the one shown; there is no queue.</summary>
public sealed class Popup : RestingOverlay
{
    readonly Label titleText = Kit.Label("Title", Text.Headline).Centered();
    readonly Label descriptionText = Kit.Label("Description", Text.Body, ThemeType.TextSecondary).Centered();
    readonly SceneObject tokenRow;
    readonly TextField tokenText;
    readonly SceneObject yesButton;
    readonly SceneObject noButton;
    Action? confirmCallback;
    Action? cancelCallback;

    Popup()
    {
        tokenRow = Kit.Token("Token", out tokenText).Inactive();
        yesButton = Kit.Button("Yes", null, ConfirmEvent).AsDefaultButton();
        noButton = Kit.Button("No", null, CancelEvent, ButtonKind.Secondary).AsBackButton();
    }

    /// <summary>The player has answered, and the dialog is free again.</summary>
    public Signal Answered { get; } = new();

    public static SceneObject Build(string name)
    {
        var popup = new Popup();
        return Kit.Dialog(
                name,
                popup.titleText,
                Kit.Scrolling(popup.descriptionText),
                popup.tokenRow,
                Kit.ButtonRow(popup.noButton, popup.yesButton)
            )
            .With(popup);
    }

    /// <summary>Shows the texts as they are; the caller translates them.</summary>
    public void ShowPopup(string title, string desc, Action? confirm, Action? cancel, bool cancelBtn) =>
        ShowPopup(title, desc, confirm, cancel, cancelBtn, token: null);

    /// <summary>Asks before something is lost for good, so that only a tap on "Ja" does it and Enter does nothing.</summary>
    public void AskBeforeLoss(string title, string desc, Action? confirm, Action? cancel) =>
        ShowPopup(title, desc, confirm, cancel, cancelBtn: true, token: null, enterConfirms: false);

    /// <summary>Shows a code under the text, for the player to copy.</summary>
    public void ShowToken(string title, string desc, string token) =>
        ShowPopup(title, desc, null, null, cancelBtn: false, token);

    void ShowPopup(
        string title,
        string desc,
        Action? confirm,
        Action? cancel,
        bool cancelBtn,
        string? token,
        bool enterConfirms = true
    )
    {
        (titleText.Text, descriptionText.Text) = (title, desc);
        (tokenRow.Active, tokenText.Text) = (token is not null, token ?? "");
        yesButton.Caption().Text = Translate.makeTranslation(cancelBtn ? "Ja" : "Okay");
        noButton.Caption().Text = cancelBtn ? Translate.makeTranslation("Nein") : "";
        noButton.Active = cancelBtn;
        yesButton.IsBackButton = !cancelBtn;
        yesButton.IsDefaultButton = enterConfirms;
        (confirmCallback, cancelCallback) = (confirm, cancel);
        MoveIn(DialogSeconds);
        AppController.current?.PlayGlobalSound("Popup");
    }

    public void ConfirmEvent() => Answer(confirmCallback);

    public void CancelEvent() => Answer(cancelCallback);

    public void ResetAttributes()
    {
        MoveOut();
        confirmCallback = cancelCallback = null;
    }

    public void HidePopup() => Owner.Fade(1, 0, DialogSeconds);

    // The reset follows the callback, so a callback that wants a second dialog has to defer it.
    void Answer(Action? callback)
    {
        AppController.current?.PlayGlobalSound("Click");
        Log.Guard(this, callback);
        ResetAttributes();
        HidePopup();
        Answered.Raise();
    }
}
