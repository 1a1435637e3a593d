/*
 * Lets the player propose another wording for one message and sends it to the server. Build makes
 * the component and its dialog together; Show then sets the message id and callback, fills the
 * input, moves the dialog in and asks for the server's text. OnConfirm posts the proposal, and
 * OnSendDone reports the outcome and closes the dialog on success. Both replies pass through
 * ForThisText, which compares them with the shared textId.
 */
namespace Lumivor.Game.Shell.Suggestions;

/// <summary>The dialog in which the player proposes a better wording for a message.</summary>
public sealed class TextSuggestPopup : RestingOverlay
{
    const int MinLength = 2;
    const int MaxLength = 2000;

    readonly Label originalText = Kit.Label("OriginalText", Text.Body).Limited(6);
    readonly TextField suggestionInput = Kit.Field("SuggestionInput", multiline: true);
    readonly SceneObject loading = Kit.Spinner(72);
    readonly SceneObject sendButton;
    Action<bool>? callback;
    /// <summary>
    /// 0 until the first Show, a value that OnConfirm refuses to send.
    /// </summary>
    int textId;

    TextSuggestPopup()
    {
        // Made here because a field initializer cannot refer to the instance method OnConfirm.
        sendButton = Kit.Button("Send", "textsuggest.send", Kit.Clicking(OnConfirm), icon: "send");
        (suggestionInput.MaxLength, suggestionInput.MinHeight, suggestionInput.MaxHeight) = (MaxLength, 240, 480);
    }

    public static SceneObject Build()
    {
        var popup = new TextSuggestPopup();
        return Kit.Dialog(
                nameof(TextSuggestPopup),
                new Row
                {
                    Kit.Translated("textsuggest.title", Text.Headline).Growing(),
                    Kit.IconButton("Info", "info", OnShowInfo, ThemeType.TextHighlight),
                    Kit.IconButton("Close", "close", popup.Hide).AsBackButton(),
                },
                Captioned("textsuggest.current", popup.originalText),
                Captioned("textsuggest.yours", popup.suggestionInput),
                new SceneObject("Action") { MinHeight = Kit.TouchSize }.Holding(popup.sendButton, popup.loading)
            )
            .With(popup);
    }

    public static void OnShowInfo() => AppController.Tell("Information", "textsuggest.info_message");

    public void Show(int textID, Action<bool>? cb)
    {
        if (!SettingsController.Cantextsuggest)
        {
            Log.Info("Not allowed Text Suggestions");
            return;
        }
        (textId, callback) = (textID, cb);
        // The input starts from the game's own translation, so it is filled without waiting for
        // the server, whose text goes only to originalText.
        suggestionInput.Text = TextsController.FilledForEditing(Translate.makeTranslation($"{textID}"));
        MoveIn(DialogSeconds);
        AppController.current?.PlayGlobalSound("Popup");
        LoadSuggestionData();
    }

    public void Hide()
    {
        AppController.current?.PlayGlobalSound("Click");
        suggestionInput.Unfocus();
        loading.Active = false;
        MoveOut();
    }

    public void LoadSuggestionData()
    {
        // Cleared first, so the previous message's text does not stand here while the request
        // runs.
        originalText.Text = "";
        TextSuggestController.GetSuggestion(textId, ForThisText<string>(OnLoadSuggestionDataDone), SetBusy);
    }

    public void OnLoadSuggestionDataDone(string text)
    {
        originalText.Text = TextsController.replacePlaceholder(text);
    }

    public void OnConfirm()
    {
        // Input of 0 or 1 characters is ignored without a message; 2 is the shortest that is sent.
        if (suggestionInput.Text.Length < MinLength || textId <= 0)
            return;
        TextSuggestController.SendSuggestion(textId, suggestionInput.Text, ForThisText<bool>(OnSendDone), SetBusy);
    }

    public void OnSendDone(bool success)
    {
        AppController.Tell("Information", success ? "textsuggest.success_message" : "textsuggest.error_message");
        // After a failure the dialog stays open with the player's text, ready to be sent again.
        if (!success)
            return;
        // Invoked only after a successful save, so the callback never receives false, and closing
        // the dialog does not invoke it.
        callback?.Invoke(true);
        Hide();
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        Owner.Opacity = 0;
        SetBusy(false);
    }

    // A slow reply can arrive when the dialog has been opened for another message.
    Action<T> ForThisText<T>(Action<T> handle)
    {
        // Copied when the request is made. If 12 is asked for and Show then sets textId to 15, the
        // reply for 12 is dropped.
        var asked = textId;
        return answer =>
        {
            if (asked == textId)
                handle(answer);
        };
    }

    void SetBusy(bool busy) => (loading.Active, sendButton.Active) = (busy, !busy);

    static Column Captioned(string key, SceneObject content) =>
        new(gap: Space.S) { Kit.Translated(key, Text.Caption, ThemeType.TextSecondary), content };
}
