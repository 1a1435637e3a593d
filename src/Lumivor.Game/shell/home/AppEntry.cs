using Lumivor.Game.Messenger.StoryMedia;

namespace Lumivor.Game.Shell.Home;

/// <summary>An app's icon, with a badge when the story waits there.</summary>
public sealed class AppEntry(PhoneApp app, SceneObject badge) : Component
{
    AppOpener? overlayAppOpener;
    bool takenOver;

    public string SceneName => app.SceneName;

    public void OpenApp()
    {
        if (overlayAppOpener is not null)
            return;
        AppController.current?.PlayGlobalSound("Click");
        var overlayAnimation = AppController.AddLayer(AppOpener.Build(app, fadeOut: false));
        overlayAppOpener = overlayAnimation?.Get<AppOpener>();
        overlayAppOpener?.Show(SceneName);
    }

    protected override void OnCreate()
    {
        Owner.Tapped = OpenApp;
        StoryChanges.Follow(this, ShowBadge);
        Listen(
            SpecialeventController.onStartEvent,
            name =>
            {
                takenOver |= name == PhantomShockEffectDatingApp.EventName && SceneName == PhoneApp.LoveRadar;
                ShowBadge();
            }
        );
    }

    protected override void OnStart()
    {
        ShowBadge();
        if (SceneName == SceneNames.Dev)
            Owner.Active = Config.DEVCONSOLE;
        if (SceneName == SceneNames.Mail && NodesController.stopManuelly)
            TutorialsController.DispatchStartTutorial(PhoneApp.UnreadMailHint);
    }

    void ShowBadge() => badge.Active = takenOver || StoryWaitsHere();

    bool StoryWaitsHere()
    {
        // Until the first mail is read, the story waits in the inbox and not in the chat that it will start in.
        if (NodesController.stopManuelly)
            return SceneName == SceneNames.Mail;
        if (gamecategoriesRepository.GetActiveCategory() is not null)
            return SceneName == PhoneApp.Games;
        return SceneName switch
        {
            SceneNames.Main => WaitsInChatOf(ChatMode.Default),
            PhoneApp.LoveRadar => WaitsInChatOf(ChatMode.LoveRadar) || string.IsNullOrEmpty(SettingsRow.username),
            SceneNames.Phone => !string.IsNullOrEmpty(SettingsRow.activationcode_call),
            _ => false,
        };
    }

    // Once the story is over it waits in no chat, whichever was active last.
    static bool WaitsInChatOf(string mode) =>
        chatTypesRepository.GetActiveChatType()?.chat_modus == mode && !NodesController.HasEnded;
}
