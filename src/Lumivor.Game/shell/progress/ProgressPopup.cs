/*
 * Takes a dialog through a fixed course: Show adds it as a layer, OnCreate fills in the first
 * texts, and once it has moved in, StartProgress fills the bar, swaps in the success texts and
 * fades in the close button. Texts and flags have to be set before Show. When SkipsProgress is
 * true, the dialog opens at 100% with the button visible, and the course ends there.
 */
namespace Lumivor.Game.Shell.Progress;

/// <summary>A dialog in which the phone pretends to work for three seconds. It is made for one showing.</summary>
public abstract class ProgressPopup : RestingOverlay
{
    const float ProgressSeconds = 3;
    const float FadeSeconds = 0.2f;

    readonly Label headlineTextObject = Kit.Label("Headline", Text.Headline).Centered();
    readonly Label contentTextObject = Kit.Label("Content", Text.Body, ThemeType.TextSecondary).Centered();
    readonly Label statusTextObject = Kit.Label("Status", Text.Action, ThemeType.TextHighlight).Centered();
    readonly ProgressBar progressbarStatus = new("Progressbar") { Height = 24 };
    readonly AudioSource audioProgress = new() { Clip = AudioClip.BuiltIn("Sounds/Progress/running") };
    readonly AudioSource audioSuccess = new() { Clip = AudioClip.BuiltIn("Sounds/Progress/success") };
    readonly SceneObject closeBtn;

    /// <summary>
    /// Made in the constructor because a field initializer can't refer to the instance method
    /// OnClose.
    /// </summary>
    protected ProgressPopup() => closeBtn = Kit.Button("Close", "Okay", OnClose).AsBackButton().AsDefaultButton();

    // All four are keys. An empty one leaves the text as it is.
    public string headline { get; set; } = "";
    public string content { get; set; } = "";
    /// <summary>
    /// The success pair appears only after the bar has run, so a dialog that skips its progress
    /// doesn't show it.
    /// </summary>
    public string headlineSuccess { get; set; } = "";
    public string contentSuccess { get; set; } = "";

    /// <summary>Starts out finished.</summary>
    public bool noProgressbar { get; set; }

    /// <summary>Runs once the dialog is closed and gone.</summary>
    public Action? cb { get; set; }

    protected Picture picture { get; } = new("Picture", size: 240) { Anchor = Anchor.Center };
    protected Column progressbarContainer { get; } = new("ProgressbarContainer", Space.S);

    /// <summary>
    /// Read in OnCreate and again in StartProgress, so the answer must not change in between: going
    /// from false to true would leave the close button invisible.
    /// </summary>
    protected virtual bool SkipsProgress => noProgressbar;

    /// <summary>Puts the dialog over the current scene.</summary>
    public void Show() =>
        AppController.AddLayer(
            Kit.Dialog(
                    GetType().Name,
                    picture,
                    new Column(gap: Space.S) { headlineTextObject, contentTextObject },
                    progressbarContainer.Holding(progressbarStatus, statusTextObject),
                    closeBtn
                )
                .With(audioProgress, audioSuccess, this)
        );

    public void OnClose()
    {
        AppController.current?.PlayGlobalSound("Click");
        FadeOut(
            FadeSeconds,
            () =>
            {
                Owner.Destroy();
                cb?.Invoke();
            }
        );
    }

    protected override void OnCreate()
    {
        progressbarStatus.Color = Theme.ColorOf(ThemeType.TextHighlight);
        SetTexts(headline, content);
        SetProgress(SkipsProgress ? 1 : 0);
        closeBtn.Opacity = SkipsProgress ? 1 : 0;
        ShowObject();
    }

    /// <summary>
    /// The progress waits for the dialog to arrive, so none of its three seconds pass during the
    /// move.
    /// </summary>
    void ShowObject() => MoveIn(DialogSeconds).Then(() => Run(StartProgress));

    async Task StartProgress()
    {
        // Leaves out both sounds too; OnCreate has already put the bar and the button in their
        // final state.
        if (SkipsProgress)
            return;
        audioProgress.Play();
        await Tween(ProgressSeconds, SetProgress);
        audioSuccess.Play();
        SetTexts(headlineSuccess, contentSuccess);
        await closeBtn.Fade(0, 1, FadeSeconds);
    }

    /// <summary>
    /// Takes a share from 0 to 1 and shows it as a whole percentage: 0.333 gives 33%.
    /// </summary>
    void SetProgress(float value) =>
        (progressbarStatus.Value, statusTextObject.Text) = (value, $"{MathF.Round(value * 100)}%");

    void SetTexts(string headlineKey, string contentKey)
    {
        if (headlineKey != "")
            headlineTextObject.Text = Translate.makeTranslation(headlineKey);
        if (contentKey != "")
            contentTextObject.Text = Translate.makeTranslation(contentKey);
    }
}
