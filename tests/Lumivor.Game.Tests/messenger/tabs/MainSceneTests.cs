/*
 * Checks the main screen with its tabs for chats, media and profile, in the messenger and in the
 * radar. A test sets up a PhoneGame, with a tutorial where a hint is needed, enters the Main scene
 * and looks at which window is visible, which tab is marked and which switch was announced.
 * WindowManager's events are static, so listeners are added before Enter to catch the first window
 * too.
 */
using Lumivor.Game.Messenger.Tabs;

namespace Lumivor.Game.Tests.Messenger.Tabs;

public sealed class MainSceneTests
{
    [Fact]
    public void TheRequestedTabOpensOnceAndCoversTheChats()
    {
        using var game = new PhoneGame();
        // Index 2 is the profile tab. The request is used up by the first entry, so entering again
        // without setting it leads to the chats.
        GlobalVariables.Set(GlobalVariables.MainSceneTypeIndex, 2);
        game.Enter(SceneNames.Main);
        Assert.True(game.Sees("/ProfileWindow") && IsMarked("ProfileTab"));
        Assert.False(game.CanTap("Ada") || IsMarked("ChatsTab"));

        game.Enter(SceneNames.Main);
        Assert.True(game.CanTap("Ada"));
    }

    [Fact]
    public void OnlyARealSwitchIsAnnouncedAndTheMediaTabEndsItsHint()
    {
        using var game = new PhoneGame(
            new Tutorials
            {
                id = 1,
                kind = WindowManager.MediaHint,
                status = 1,
            }
        );
        var shown = new List<string>();
        WindowManager.onShowChat.Add(() => shown.Add("chat"));
        WindowManager.onShowMedia.Add(() => shown.Add("media"));
        WindowManager.onShowProfile.Add(() => shown.Add("profile"));
        game.Enter(SceneNames.Main);
        var tabs = Scenes.Root.GetAll<WindowManagerExtend>().Single();
        game.See("/MediaTab/TutorialCircle");

        // Chats is the first window, so going back and tapping its own tab change nothing, and
        // neither does going on from the last one, the profile. That leaves three announcements
        // for all these steps.
        tabs.PrevWindow();
        game.Tap("/ChatsTab");
        game.Tap("/MediaTab");
        game.Tap("/ProfileTab");
        tabs.NextWindow();

        Assert.Equal(["chat", "media", "profile"], shown);
        Assert.False(TutorialsController.IsActive(WindowManager.MediaHint));
    }

    [Fact]
    public void TheRadarHasItsOwnLogoEmptyStateAndNoBadgeForTheMessengersNews()
    {
        using var game = new PhoneGame();
        // With Date hidden the radar has nobody left to list, which brings up its empty state.
        ChatTypesController.HideChatType(PhoneGame.Date);

        game.Enter(SceneNames.Main, ChatMode.LoveRadar);

        Assert.True(game.Sees("/Header/Logo") && game.Sees("messenger.chats.empty.loveradar"));
        Assert.False(game.Sees("/Header/Title") || game.Sees("/ChatActiveBadge"));
    }

    [Fact]
    public void TheRadarRestsWhileTheMessengersHintWaits()
    {
        using var game = new PhoneGame(
            new Tutorials
            {
                id = 1,
                kind = WindowManager.MediaHint,
                status = 1,
            }
        );

        game.Enter(SceneNames.Main, ChatMode.LoveRadar);
        game.Wait(5);

        Assert.False(game.Sees("/MediaTab/TutorialCircle"));
        // The hint belongs to the messenger. While it stays hidden in the radar it must not keep
        // the loop busy either, so idle time has to build up.
        Assert.True(GameLoop.IdleSeconds > 0);
    }

    /// <summary>
    /// A mark that is still fading counts as set, because any opacity above 0 is enough.
    /// </summary>
    static bool IsMarked(string tab) =>
        Scenes.Root.Part<SceneObject>(tab).Part<SceneObject>(WindowItem.MarkName).Opacity > 0;
}
