/*
 * Shows one picture over a dimmed screen and reports how the player leaves it. Build makes the
 * layer and its component together; Show finds the picture, and its local Open fills the dialog,
 * stores the callbacks and moves it in. Every answer goes through Answer, which runs the stored
 * callback and then hides the dialog.
 */
namespace Lumivor.Game.Shell.Dialogs;

/// <summary>The picture dialog, with or without a confirm and a reject button.</summary>
public sealed class ImagePopup : RestingOverlay
{
    readonly Picture popupImage = new("Image") { Radius = Rounding.L, MaxHeight = 1400 };
    readonly Picture popupConfirmBtn = new("Confirm")
    {
        Height = 136,
        Feedback = PressFeedback.Shrink,
        IsDefaultButton = true,
    };
    readonly SceneObject popupRejectBtn;
    readonly SceneObject closeButton;
    Action? callback;
    Action<bool>? callback_confirm;

    ImagePopup()
    {
        var quiet = Theme.ColorOf(ThemeType.DecisionDivider);
        popupConfirmBtn.Tapped = OnConfirm;
        popupRejectBtn = Kit.RoundButton("Reject", "close", OnReject, quiet).AsBackButton();
        closeButton = Kit.RoundButton("Close", "close", OnCallback, quiet).AsBackButton().AsDefaultButton();
    }

    /// <summary>
    /// A tap on the backdrop takes the same path as the close button, even while confirm and reject
    /// are shown, so it runs cb and not cb_confirm.
    /// </summary>
    public static SceneObject Build()
    {
        var popup = new ImagePopup();
        return new Column("ImagePopup", Space.L)
        {
            Fill = Accent.Scrim,
            Padding = Space.XL,
            Justify = Align.Center,
            Tapped = popup.OnCallback,
            Feedback = PressFeedback.None,
        }
            .Holding(popup.popupImage, popup.popupConfirmBtn, popup.popupRejectBtn, popup.closeButton)
            .With(popup);
    }

    /// <summary>Shows a built-in picture, or else a media file, which is downloaded first when it is missing.</summary>
    /// <param name="failed">Called when the picture cannot be had.</param>
    public void Show(string file_name, string? lang, int day, Action? cb, Action? failed = null) =>
        Show(file_name, "", lang, day, cb, null, failed);

    /// <param name="file_name_confirmbutton">The built-in picture of the confirm button.</param>
    public void Show(
        string file_name,
        string file_name_confirmbutton,
        string? lang,
        int day,
        Action? cb,
        Action<bool>? cb_confirm,
        Action? failed = null
    )
    {
        if (Resources.Texture(file_name) is { } builtIn)
            Open(builtIn);
        else
            this.LoadMedia(MediaRef.Picture(file_name, day, lang), Open, failed);

        // Runs at once for a built-in picture, but only after the load for a media file. Until
        // then the dialog keeps its earlier picture and callbacks.
        void Open(Texture picture)
        {
            popupImage.Texture = picture;
            popupConfirmBtn.Texture = Resources.Texture(file_name_confirmbutton);
            // The confirm texture picks the form: with one, confirm and reject show; without one,
            // only close does. Reject and close are both back buttons, so just one of them may be
            // active.
            popupConfirmBtn.Active = popupRejectBtn.Active = popupConfirmBtn.Texture is not null;
            closeButton.Active = !popupRejectBtn.Active;
            (callback, callback_confirm) = (cb, cb_confirm);
            MoveIn(DialogSeconds);
            AppController.current?.PlayGlobalSound("Popup");
        }
    }

    public void OnCallback() => Answer(callback);

    public void OnConfirm() => Answer(() => callback_confirm?.Invoke(true));

    public void OnReject() => Answer(() => callback_confirm?.Invoke(false));

    public void Hide()
    {
        AppController.current?.PlayGlobalSound("Click");
        MoveOut();
    }

    /// <summary>
    /// The answer runs before the dialog moves out, so a callback that shows this same dialog again
    /// has to defer it.
    /// </summary>
    void Answer(Action? answer)
    {
        Log.Guard(this, answer);
        Hide();
    }
}
