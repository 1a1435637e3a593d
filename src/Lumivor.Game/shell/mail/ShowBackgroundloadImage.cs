namespace Lumivor.Game.Shell.Mail;

/// <summary>A picture from the media server that opens full screen, and on a first visit points on to the messenger.</summary>
public sealed class ShowBackgroundloadImage(Picture image, SceneObject? waitForClick = null) : Component
{
    const float ReminderSeconds = 5;

    Waiter? pendingHint;
    int isRead;

    public required string imagename { get; init; }
    public string fileext { get; init; } = "jpg";

    /// <summary>The picture that a tap opens; empty for none.</summary>
    public string overlayimage { get; init; } = "";

    /// <summary>The preference that tells whether this is the first visit; empty for none.</summary>
    public string readPlayerPrefsName { get; init; } = "";

    bool IsFirstVisit => readPlayerPrefsName != "" && isRead == 0;

    public void OnClick()
    {
        if (overlayimage == "")
            return;
        ChatOverlay.Open(overlayimage, fileext);
        waitForClick?.Active = false;
        pendingHint?.Cancel();
        if (IsFirstVisit)
            Wait(ReminderSeconds).Then(Remind);
    }

    protected override void OnStart()
    {
        Owner.Tapped = OnClick;
        SetImage(imagename, MediaRef.Language, SettingsRow.current_day);
        isRead = Prefs.GetInt(readPlayerPrefsName);
        if (overlayimage != "" && IsFirstVisit)
            pendingHint = Wait(TapHint.DelaySeconds).Then(() => waitForClick?.Active = true);
    }

    static void Remind() =>
        AppController.Tell(
            "Eine neue Nachricht",
            "Du hast eine ungelesene Nachricht.",
            () => SceneManaging.current.LoadMainScene(true)
        );

    void SetImage(string file_name, string lang, int day) =>
        this.LoadMedia(
            MediaRef.Picture(file_name).From($"/backgroundloads/picture/{lang}/ep{day}/{file_name}.{fileext}"),
            picture => image.Texture = picture
        );
}
