namespace Lumivor.Game.Messenger.Tabs;

/// <summary>Tells the rest of the game which tab of the messenger has come up.</summary>
public sealed class WindowManager : Component
{
    public const string MediaHint = "user_messenger_sara_gallery";

    public static readonly Signal onShowChat = new();
    public static readonly Signal onShowMedia = new();
    public static readonly Signal onShowProfile = new();

    int changeCounter;

    public static void DispatchOnShowChat() => onShowChat.Raise();

    public static void DispatchOnShowMedia() => onShowMedia.Raise();

    public static void DispatchOnShowProfile() => onShowProfile.Raise();

    public void OnChange(int i)
    {
        // The first change is the tab that the scene opens on, which nobody has tapped.
        if (changeCounter++ > 0)
            AppController.current?.PlayGlobalSound("Click");
        if (i == 0)
            DispatchOnShowChat();
        else if (i == 1)
            DispatchOnShowMedia();
        else if (i == 2)
            DispatchOnShowProfile();
    }

    protected override void OnCreate() => Listen(onShowMedia, () => TutorialsController.DeactivateIfActive(MediaHint));
}
