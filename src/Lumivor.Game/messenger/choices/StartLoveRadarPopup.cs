/*
 * Shows a dialog that presents one character, with a button to like them. BuildIfDue decides from
 * the story's state whether the dialog is needed and builds it around a new instance. A tap on the
 * portrait or the button plays the change to the second text once. OnClose ends the tutorial, so
 * that BuildIfDue does not offer the dialog again while it stays inactive.
 */
namespace Lumivor.Game.Messenger.Choices;

/// <summary>Introduces one character of the dating radar. It takes no part in the story.</summary>
public sealed class StartLoveRadarPopup : Component
{
    /// <summary>The tutorial by which the story asks for the introduction.</summary>
    public const string Tutorial = "loveradar_intro";

    /// <summary>The variable that names the chat of the character to introduce.</summary>
    public const string CharacterVariable = "loveradarIntro";
    const string statustext = "loveradarpopup.start.status";
    const string statustext_after_submit = "loveradarpopup.start.status_after";
    const string buttontext = "loveradarpopup.start.button";
    const float StepSeconds = 0.2f;

    readonly Picture avatar = Kit.Avatar("Avatar", 380);
    readonly Label statusTextObject = Kit.Translated(statustext, Text.Body, name: "Status").Centered();
    readonly SceneObject button;
    bool alreadyClicked;

    /// <summary>
    /// The button is made here and not at its field, because a field initializer cannot refer to
    /// the instance method OnClickAvatar.
    /// </summary>
    StartLoveRadarPopup() => button = Kit.Button("Like", buttontext, OnClickAvatar, icon: "heart-full");

    /// <summary>The popup for the character that the story names, or null when it is not due.</summary>
    public static SceneObject? BuildIfDue() =>
        ChatMode.Current == ChatMode.LoveRadar
        && SettingsRow.wait_for_node == 0
        && TutorialsController.IsActive(Tutorial)
        && int.TryParse(variablesRepository.FindByName(CharacterVariable)?.value, out var id)
        && chatTypesRepository.FindById(id) is { } character
            ? Build(character)
            : null;

    public void OnClickAvatar()
    {
        // Portrait and button both lead here. The flag is not reset, so the sequence runs once per
        // popup and two runs cannot overlap.
        if (alreadyClicked)
            return;
        alreadyClicked = true;
        var popup = Owner.Part<Column>("Dialog");
        Run(async () =>
        {
            // Each step waits for the one before. The popup fades out first, so the new text, the
            // missing button and the change of picture happen unseen, and then it fades back in.
            // The three fades take 0.2 seconds each, 0.6 in all after the bounce.
            await avatar.Bounce();
            await Tween(StepSeconds, v => popup.Opacity = 1 - v);
            (button.Active, statusTextObject.Text) = (false, Translate.makeTranslation(statustext_after_submit));
            await Tween(StepSeconds, v => avatar.Opacity = 1 - v);
            // Takes the avatar's place at the same size of 380. The avatar stays in the portrait
            // with an opacity of 0.
            avatar.Parent?.Add(Kit.IconDisc("radar", 380));
            await Tween(StepSeconds, v => popup.Opacity = v);
        });
    }

    public void OnClose()
    {
        AppController.current?.PlayGlobalSound("Click");
        TutorialsController.DispatchDeactivateTutorial(Tutorial);
        // Destroyed after the fade, as the popup has to exist while it fades. The fade starts from
        // the present opacity, so closing early does not make it flash.
        Owner.Fade(Owner.Opacity, 0, StepSeconds).Then(Owner.Destroy);
    }

    protected override void OnStart()
    {
        AppController.current?.PlayGlobalSound("Popup");
        Owner.Fade(0, 1, RestingOverlay.DialogSeconds);
    }

    /// <summary>
    /// The instance comes first, because the dialog is made of its fields and its handlers; With
    /// then attaches it, which makes the dialog the Owner that the handlers use.
    /// </summary>
    static SceneObject Build(Chat_types character)
    {
        var intro = new StartLoveRadarPopup();
        intro.avatar.ShowAvatar(ChatTypesController.GetAvatarFilename(character), day: null);
        return Kit.Dialog(
                nameof(StartLoveRadarPopup),
                Kit.Translated("loveradarpopup.start.headline", Text.Headline, name: "Title").Centered(),
                new SceneObject("Portrait") { intro.avatar.OnTap(intro.OnClickAvatar) },
                intro.statusTextObject,
                intro.button,
                Kit.Button("Close", "loveradarpopup.start.close", intro.OnClose, ButtonKind.Secondary).AsBackButton()
            )
            .With(intro);
    }
}
