/*
 * Checks the banners that announce messages and story notices: when they appear, how long they
 * stay and where a tap leads. The tests enter a scene in a PhoneGame, raise a message, an avatar
 * change or a toast, and let game time pass. Two banners are involved: the Toast, which leaves by
 * itself after a few seconds, and the MessageCenterToast for the other messenger, which stays
 * until it is closed or followed.
 */
using static Lumivor.Game.Tests.Messenger.PhoneGame;

namespace Lumivor.Game.Tests.Messenger.Toasts;

public sealed class ToastTests
{
    /// <summary>
    /// Ada's chat is the open one throughout. Her message is silent there, while one from the
    /// masked chat appears under Ben's name. The main screen plays the sound without a banner. An
    /// empty text is not announced, but an image or audio without text gets a standard line
    /// instead.
    /// </summary>
    [Theory]
    [InlineData(SceneNames.Chat, Ada, "text", "Hello", null, false)]
    [InlineData(SceneNames.Chat, Masked, "text", "Hello", "Ben: Hello", true)]
    [InlineData(SceneNames.Main, Ben, "text", "Hello", null, true)]
    [InlineData(SceneNames.Homescreen, Ada, "text", "", null, false)]
    [InlineData(SceneNames.Homescreen, Ada, "image", "", "Ada: toast_text_sended_file", true)]
    [InlineData(SceneNames.Homescreen, Date, "audioplayer", "", "Dee: toast_text_sended_audio", true)]
    public void AMessageIsAnnouncedWhereThePlayerWouldMissIt(
        string scene,
        int chat,
        string type,
        string text,
        string? banner,
        bool sounds
    )
    {
        using var game = new PhoneGame();
        settingsRepository.Update($"sound = 1");
        game.Enter(scene, chat: Ada);
        var toast = Scenes.Root.Part<SceneObject>(nameof(Toast));

        NodesController.DispatchNewMessage(Message(chat, text, type), null);
        // Read before any time passes, so the sound cannot have ended yet. A missing AudioSource
        // gives null and fails the comparison.
        Assert.Equal(sounds, toast.Get<AudioSource>()?.IsPlaying);
        game.Wait(1);

        var content = $"{toast.Part<Label>("Toast_Name").Text}: {toast.Part<Label>("Toast_Desc").Text}";
        // The labels can hold text while the banner is hidden, so their content counts only if the
        // container is seen.
        Assert.Equal(banner, game.Sees("/Toast_Container") ? content : null);
    }

    [Theory]
    [InlineData(SceneNames.Chat)]
    [InlineData(SceneNames.Homescreen)]
    public void TheBannerLeavesTheWayBackWithinReach(string scene)
    {
        using var game = new PhoneGame();
        game.Enter(scene, chat: Ada);
        game.Deliver(Message(Ben, "Hello"));
        game.Wait(1);
        Assert.True(game.CanTap("Hello"));

        // The chat has a back button that must stay free. The Homescreen has none, so there the
        // banner may sit close to the top edge.
        if (scene == SceneNames.Chat)
            Assert.True(game.CanTap("/HeaderText/Back"));
        else
            Assert.InRange(Scenes.Root.Part<SceneObject>(nameof(Toast)).CanvasBounds.Top, 0, Space.M + 1);
    }

    [Fact]
    public void ASecondMessageRestartsTheTimeAndBringsItsOwnColours()
    {
        using var game = new PhoneGame();
        game.Enter(SceneNames.Homescreen);
        var card = Scenes.Root.Part<SceneObject>("Toast_Container");
        var messengerColor = card.Fill;

        game.Deliver(Message(Date, "First"));
        Assert.NotEqual(messengerColor, card.Fill);
        game.Wait(2);
        game.Deliver(Message(Ada, "Second"));
        // The first message came 4.5 seconds ago and the second 2.5. The banner is still up here
        // and gone at 4 seconds after the second, so the time counts from the latest message.
        game.Wait(2.5);
        Assert.True(game.CanTap("Second"));
        Assert.Equal(messengerColor, card.Fill);

        game.Wait(1.5);
        Assert.False(game.Sees("Second"));
    }

    [Fact]
    public void ATapOpensTheChatInItsOwnMessenger()
    {
        using var game = new PhoneGame();
        game.Enter(SceneNames.Homescreen);

        // With notoast at 0 the change is announced. Dee belongs to the radar, so the tap has to
        // switch the mode as well as open the chat.
        ChatTypesController.DispatchAvatarChange(Date, "new", notoast: 0);
        game.Tap("Avatar wurde geändert.");

        game.AwaitScene(SceneNames.Chat);
        Assert.Equal((Date, ChatMode.LoveRadar), (ChatPartner.OpenChatId, ChatMode.Current));
    }

    [Fact]
    public void TheBannerWaitsForTheMouseThatRestsOnIt()
    {
        using var game = new PhoneGame();
        game.Enter(SceneNames.Homescreen);
        game.Touch = false;

        game.Deliver(Message(Ada, "Hello"));
        game.Wait(2);
        game.Hover("Hello");
        game.Wait(10);
        Assert.True(game.CanTap("Hello"));
        Pointer.Leave();
        // Resting on the banner only pauses its time. Two seconds had passed before the hover, and
        // 1.5 more are enough to end it, which is less than a full showing.
        game.Wait(1.5);
        Assert.False(game.CanTap("Hello"));

        game.Deliver(Message(Ada, "Hello"));
        game.Tap("Hello");

        game.AwaitScene(SceneNames.Chat);
        Assert.Equal(Ada, ChatPartner.OpenChatId);
    }

    /// <summary>
    /// A target of none and an unknown one behave alike: the tap leaves scene and mode as they
    /// were.
    /// </summary>
    [Theory]
    [InlineData("chat", SceneNames.Main, ChatMode.Default)]
    [InlineData("loveradar", SceneNames.Main, ChatMode.LoveRadar)]
    [InlineData("none", SceneNames.Homescreen, ChatMode.Default)]
    [InlineData("elsewhere", SceneNames.Homescreen, ChatMode.Default)]
    public void AStoryToastLeadsWhereItSays(string target, string scene, string mode)
    {
        using var game = new PhoneGame();
        game.Enter(SceneNames.Homescreen);

        AppController.ShowToast("Title", "Notice", target, "");
        game.See("Notice");
        Assert.False(game.Sees("/Toast_Avatar"));
        game.Tap("Notice");
        // Two of the cases stay in the same scene, so there is no change to wait for and a single
        // step has to do.
        game.Step();

        Assert.Equal((scene, mode), (Scenes.ActiveName, ChatMode.Current));
    }

    [Fact]
    public void TheOtherMessengersBannerStaysUntilItIsClosedOrFollowed()
    {
        using var game = new PhoneGame();
        game.Enter(SceneNames.Main);
        game.Deliver(Message(Ada));
        Assert.False(game.Sees("/MessageCenterToast"));

        // Dee writes in the other messenger, so the banner appears, unlike for Ada before. It is
        // still there to be closed after ten seconds.
        game.Deliver(Message(Date));
        game.Wait(10);
        game.Tap("/MessageCenterToast/Close");
        game.Wait(1);
        Assert.False(game.Sees("/MessageCenterToast"));

        game.Deliver(Message(Date));
        game.Tap("toast.other_app.title");
        game.AwaitScene(SceneNames.Homescreen);
    }
}
