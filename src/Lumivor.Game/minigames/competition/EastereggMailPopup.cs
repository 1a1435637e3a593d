/*
 * Runs the dialog that collects an address and reports the outcome to the callback given to Show.
 * Typing decides whether the send button is usable and when the hint appears; OnConfirm checks the
 * address again and hands it to EastereggcompetitionController. A successful reply and the skip
 * button both end in Close, which moves the dialog out and invokes the callback.
 */
namespace Lumivor.Game.Minigames.Competition;

/// <summary>Asks for the e-mail address with which the player enters the competition.</summary>
public sealed class EastereggMailPopup : RestingOverlay
{
    const int MaxAddressLength = 254;

    /// <summary>How long the player may pause in typing before an address that is not one yet is pointed out.</summary>
    const float HintSeconds = 2;

    readonly TextField mailInput = Kit.Field("MailInput");
    readonly SceneObject sendButton;
    readonly Picture sending = Kit.Spinner(Kit.TouchSize / 2).Inactive();
    readonly SceneObject invalidHint = new Row("InvalidHint", Space.S) { Justify = Align.Center }
        .Holding(
            Kit.Icon("warning", slot: ThemeType.TextSecondary),
            Kit.Translated("easteregg.invalid", Text.Caption, ThemeType.TextSecondary)
        )
        .Inactive();
    /// <summary>
    /// The hint timer that is still running, if there is one. It is cancelled before another is
    /// started, so that old pauses do not raise the hint.
    /// </summary>
    Waiter? pendingHint;
    Action<bool>? callback;

    EastereggMailPopup()
    {
        sendButton = Kit.Button("Send", "easteregg.send", OnConfirm, icon: "send");
        (mailInput.MaxLength, mailInput.Submitted) = (MaxAddressLength, _ => OnConfirm());
        mailInput.Changed = OnTyped;
        mailInput.EditingEnded = _ => HintIfInvalid();
        sendButton.SetUsable(false);
    }

    public static SceneObject Build()
    {
        var popup = new EastereggMailPopup();
        return Kit.Dialog(
                nameof(EastereggMailPopup),
                new Picture("Eggs", "Images/UI/easteregg") { Height = 260 },
                Kit.Translated("easteregg.headline", Text.Headline, name: "Title").Centered(),
                Kit.Translated("easteregg.text", Text.Body, ThemeType.TextSecondary).Centered(),
                popup.mailInput,
                popup.invalidHint,
                Kit.ButtonRow(
                    Kit.Button("Close", "easteregg.skip", popup.Hide, ButtonKind.Secondary).AsBackButton(),
                    new SceneObject("SendSlot") { popup.sendButton, popup.sending }
                )
            )
            .With(popup);
    }

    /// <param name="cb">Called once, with whether the address was sent.</param>
    public void Show(Action<bool>? cb)
    {
        // Stored before the check below, so calling Show on an open dialog swaps the callback but
        // leaves the typed text and the hint as they are.
        callback = cb;
        if (IsOnScreen)
            return;
        mailInput.Placeholder = Translate.makeTranslation("easteregg.placeholder");
        invalidHint.Active = false;
        // Brings back the button in case an earlier request left the spinner showing.
        SetSending(false);
        MoveIn(DialogSeconds);
        mailInput.Focus();
        AppController.current?.PlayGlobalSound("Popup");
    }

    public void OnConfirm()
    {
        // Checked here as well as in OnTyped, because the keyboard's submit key comes straight to
        // this method and bypasses the dimmed button.
        if (!Generel.IsValidEmail(mailInput.Text))
        {
            Log.Info("Email invalid");
            HintIfInvalid();
        }
        else if (sendButton.Active)
        {
            // Reached only while the button is active. SetSending hides it during the request, so
            // submitting from the keyboard again does not send twice.
            EastereggcompetitionController.SendMail(mailInput.Text.Trim(), OnSendDone, SetSending);
        }
    }

    public void OnSendDone(bool success)
    {
        // After a failure the dialog stays open and the callback is not invoked, so the player can
        // try again or skip.
        if (success)
            Close(sent: true);
    }

    public void Hide() => Close(sent: false);

    // The dimmed button alone does not say why, so a pause in typing or a try to send does.
    void OnTyped(string text)
    {
        // Every change restarts the two-second pause. A hint already on screen stays while the
        // address is still wrong, and goes at once when it becomes valid.
        var valid = Generel.IsValidEmail(text);
        sendButton.SetUsable(valid);
        pendingHint?.Cancel();
        if (valid)
            invalidHint.Active = false;
        else
            pendingHint = Wait(HintSeconds).Then(HintIfInvalid);
    }

    void HintIfInvalid()
    {
        pendingHint?.Cancel();
        // An empty or blank field counts as not yet filled in, so it gets no hint and clears one
        // that was showing.
        invalidHint.Active = mailInput.Text.Trim() != "" && !Generel.IsValidEmail(mailInput.Text);
    }

    /// <summary>
    /// Button and spinner share one slot, so exactly one of them is active at a time.
    /// </summary>
    void SetSending(bool isSending) => (sendButton.Active, sending.Active) = (!isSending, isSending);

    void Close(bool sent)
    {
        // Stops a late reply from invoking the callback when the dialog is no longer on screen.
        if (!IsOnScreen)
            return;
        AppController.current?.PlayGlobalSound("Click");
        mailInput.Unfocus();
        MoveOut();
        callback?.Invoke(sent);
    }
}
