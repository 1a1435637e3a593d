/*
 * Covers the media a story plays over the screen: fullscreen videos, flash pictures and the
 * takeover in the radar. Most tests begin a story whose node 100 carries the medium and leads to
 * 101, then check that the story waits or goes on as it should. Others call
 * AppController.StartFullscreen directly, as a replay does. Where ServeFilm is not called before
 * Begin, the missing download is often the very thing under test. wait_for_node in the settings
 * names the node that holds the story, and 0 means that none does.
 */
using Lumivor.Game.Messenger.StoryMedia;
using Lumivor.Game.Shell.Playback;
using static Lumivor.Game.Tests.Support.Pack;

namespace Lumivor.Game.Tests.Messenger.StoryMedia;

public sealed class StoryMediaTests : StoryScreenTest
{
    /// <summary>
    /// Extra keys are appended to the first one, so they must start with a comma.
    /// </summary>
    static Nodes Video(string keys = "") => Node(100, "video", "'filename': 'film'" + keys, [101]);

    [Theory]
    [InlineData("/Popup/Yes", true)]
    [InlineData("/Popup/No", false)]
    public void AVideoThatCannotBeHadIsTriedAgainOrLeftOut(string answer, bool plays)
    {
        Begin(Video(), Next);
        game.See("Download not available please contact support");
        // Neither this request nor the wait may move the story on while the question is open. The
        // film has been asked for three times in all and is not requested further.
        NodesController.DispatchNextMessage();
        game.Wait(5);
        Assert.Equal(3, server.RequestsTo("film.mp4"));
        Assert.False(WentOn);

        // The film can be had from now on, so Yes finds it and plays, while No leaves it out all
        // the same. Both answers let the story go on.
        ServeFilm();
        game.Tap(answer);
        game.Wait(2);
        Assert.Equal(plays, game.Sees("/VideoPlayerUi/Controls"));
        AwaitGoingOn();
        game.Reach("/AnswerBar");
    }

    /// <summary>
    /// At 0 the other dialog is raised right after the start; at 10 the question has had time to
    /// appear first. In both cases the other dialog is answered first, and the question must then
    /// still be there.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(10)]
    public void TheQuestionAboutAMissingVideoAndAnotherDialogTakeTurns(int seconds)
    {
        Begin(Video(), Next);
        game.Wait(seconds);
        AppController.ShowPopup("Other", "dialog");
        game.Wait(10);
        game.Tap("Okay");
        game.Tap("/Popup/No");
        AwaitGoingOn();
    }

    /// <summary>
    /// A listed name gets its own clip. If that clip is missing it is requested three times before
    /// the default is used, and if the default is missing too, the video plays without a clip. For
    /// a name that is not listed, own.mp3 is never requested, even though it is served.
    /// </summary>
    [Theory]
    [InlineData("robin", "own default", "intro-own", 1)]
    [InlineData("robin", "default", "intro-default", 3)]
    [InlineData("kim", "own default", "intro-default", 0)]
    [InlineData("robin", "", null, 3)]
    public void TheSpokenNameFallsBackToTheDefaultAndThenToNone(string listed, string served, string? clip, int tries)
    {
        ServeFilm();
        // Splitting an empty string yields one empty name, so in the last case neither own.mp3 nor
        // default.mp3 exists on the server.
        foreach (var name in served.Split(' '))
            ServeMedia($"/usernameaudios/de/intro/{name}.mp3", "Sounds/Call/ring.mp3");
        var names = new Usernamesounds
        {
            id = 1,
            filename = "own",
            usernames = "max," + listed,
        };
        Begin(Video(", 'custom_sound': 'intro'"), Next, names);

        game.See("/VideoPlayerUi");
        Assert.Equal(clip, AppController.Layer<VideoScreen>()?.CustomSound.Clip?.Name);
        Assert.Equal(tries, server.RequestsTo("own.mp3"));
        Assert.False(game.Sees("/VideoPlayerUi/Controls"));
    }

    /// <summary>
    /// The video has id 50. Waiting for 50 is cleared to 0 and the story advances once; waiting for
    /// 51 is left alone and nothing advances.
    /// </summary>
    [Theory]
    [InlineData(50, 0)]
    [InlineData(51, 51)]
    public void AVideoReleasesOnlyTheWaitForItself(int awaited, int afterwards)
    {
        ServeFilm();
        Begin(Node(100, "decision"));
        settingsRepository.Update($"wait_for_node = {awaited}");
        var (ends, advances) = (0, 0);
        NodesController.onNextMessage.Add(() => advances++);

        AppController.StartFullscreen(
            new()
            {
                id = 50,
                filename = "film",
                load_next_node = 0,
            },
            () => ends++
        );
        // Asked for while the first video is still open, this one is dropped: its callback would
        // add 10, but the sum stays at 1.
        AppController.StartFullscreen(new() { id = 52, filename = "film" }, () => ends += 10);
        game.Wait(8);

        Assert.Equal((1, afterwards), (ends, SettingsRow.wait_for_node));
        Assert.Equal(afterwards == 0 ? 1 : 0, advances);
    }

    [Fact]
    public void AVideoWithoutControlsEndsByTheBackKeyAndItsReplayCanBeClosed()
    {
        // Long enough to be still playing at each press.
        ServeMedia("/backgroundloads/video/de/ep1/film.mp4", "Video/intro_video_en.mp4");
        Begin(Video(", 'hide_controls': 1, 'showinchat': 1"), Next);
        game.See("/VideoPlayerUi");
        Assert.False(game.Sees("/VideoPlayerUi/CloseBtn"));
        // With the controls hidden there is no close button, so the back key is the way out, and
        // it must also let the story go on.
        game.PressKey(Key.Escape);
        AwaitGoingOn();
        Assert.False(game.Sees("/VideoPlayerUi"));

        game.Tap("Video erneut ansehen");
        // The replay from the chat has a close button although the node hides the controls.
        game.Tap("/VideoPlayerUi/CloseBtn");
        game.Wait(0.5);
        Assert.False(game.Sees("/VideoPlayerUi"));
        Assert.True(game.CanTap("Video erneut ansehen"));
    }

    [Fact]
    public void AStoryVideoThatArrivesDuringAReplayFollowsIt()
    {
        ServeFilm();
        Begin(Node(100, "text", "'chat_type_id': 1", [102]), Node(102, "video", "'filename': 'film'", [101]), Next);
        AppController.StartFullscreen(new() { id = 50, filename = "film" }, null);
        game.Until(() => StatusOf(102) == "open", "the video node");
        // The video node has opened while the replay is still on screen. The story reaches 101
        // only through node 102, so going on shows that the story's video was not lost behind the
        // replay.
        Assert.True(AppController.Layer<FullscreenVideo>()?.isOpen);
        AwaitGoingOn();
    }

    /// <summary>
    /// The picture is still up at 2.7 seconds and gone at 3.4, the video up at 1.4 and gone at 2.1.
    /// The story has already gone on while the flash is visible.
    /// </summary>
    [Theory]
    [InlineData("'filename': 'scare'", "/Flimmerpicture/Image", 2.7)]
    [InlineData("'filename': 'static.mp4', 'type': 'video'", "/Flimmerpicture/Video", 1.4)]
    public void AFlashPassesWithoutHoldingTheStory(string keys, string surface, double seconds)
    {
        File.WriteAllBytes(InDataFolder("scare.jpg"), Png(4, 4));
        Begin(Node(100, "flimmerpicture", keys, [101]), Next);
        game.Wait(seconds);
        Assert.True(game.Sees(surface) && WentOn);
        game.Wait(0.7);
        Assert.False(game.Sees(surface));
    }

    [Fact]
    public void AFlashThatTheEndOfTheGameCutShortShowsAtTheNextStartOnce()
    {
        // The game ends while the picture is on its way.
        Begin(Node(100, "flimmerpicture", "'filename': 'scare'", [101]), Next);
        Assert.False(game.Sees("/Flimmerpicture/Image"));
        // The file is written after the restart, so the first run had no chance to show the
        // picture and the flash stays due.
        Relaunch();
        File.WriteAllBytes(InDataFolder("scare.jpg"), Png(4, 4));

        Open(SceneNames.Main);
        Assert.True(game.Sees("/Flimmerpicture/Image"));
        game.Wait(3.5);
        Assert.False(game.Sees("/Flimmerpicture/Image"));

        // Having been shown once, the flash must be settled in the savegame too, so another start
        // neither shows it nor finds it due.
        Relaunch();
        Open(SceneNames.Main);
        Assert.False(game.Sees("/Flimmerpicture/Image"));
        Assert.Empty(nodesRepository.FindDueFlashes());

        void Relaunch()
        {
            game.Relaunch();
            LumivorGame.RegisterScenes();
            GlobalVariables.Set(GlobalVariables.CurrentChatTypeId, 1);
        }
    }

    [Fact]
    public void TheTakeoverHoldsTheStoryUntilItHasPlayedInTheRadar()
    {
        const string name = PhantomShockEffectDatingApp.EventName;
        var takeover = Node(100, "specialevent", $"'specialevent_name': '{name}', 'active': 1", [101]);
        Begin(takeover, Next, new Specialevent { id = 1, name = name });
        Open(SceneNames.Main);
        // Outside the radar the takeover does not play, however long the player stays.
        game.Wait(12);
        Assert.False(game.Sees("66:66"));

        ChatMode.Enter(ChatMode.LoveRadar);
        Open(SceneNames.Main);
        // The effect is still visible at 9.2 seconds and over by 9.7. The wait for node 100 lasts
        // as long as the effect and is cleared with it, together with the event's status.
        game.Wait(9.2);
        Assert.True(game.Sees("66:66"));
        Assert.Equal(100, SettingsRow.wait_for_node);

        game.Wait(0.5);
        Assert.False(game.Sees("66:66"));
        Assert.Equal((0, 0), (SettingsRow.wait_for_node, specialeventRepository.All[0].status));
    }

    [Fact]
    public void AGameHandedOverDuringTheTakeoverStaysStoppedWhenTheRadarReplaysIt()
    {
        const string name = PhantomShockEffectDatingApp.EventName;
        var takeover = Node(100, "specialevent", $"'specialevent_name': '{name}', 'active': 1", [101]);
        Begin(
            takeover,
            Node(101, "text", next: [102]),
            Node(102, "decision"),
            new Specialevent { id = 1, name = name }
        );
        // The handover has to happen while the takeover holds the story, so the test waits for
        // that state first.
        game.Until(() => SettingsRow.wait_for_node == 100, "the takeover");
        server.Serve("/savegames/create", """{"savegame_token":"ABCD-EFGH"}""");
        Open(SceneNames.Settings);
        game.Tap("/HandOver");
        game.Tap("/Popup/Yes");
        game.See("ABCD-EFGH");
        // The first Yes confirmed the handover; this one answers the dialog that shows the token.
        game.Tap("/Popup/Yes");

        // The end of the takeover normally clears the wait to 0. Here the replay must leave
        // HandedOver in place, so node 101 stays open and its message never appears.
        ChatMode.Enter(ChatMode.LoveRadar);
        Open(SceneNames.Main);
        game.Wait(12);
        ChatMode.Enter(ChatMode.Default);
        Open(SceneNames.Chat);
        game.Wait(5);

        Assert.Equal(("open", Settings.HandedOver), (StatusOf(101), SettingsRow.wait_for_node));
        Assert.False(game.Sees("/ChatMsg_101"));
    }

    /// <summary>
    /// Serves a clip at the address that the filename film resolves to. Called before Begin it
    /// makes the video available from the start; called later it ends the shortage.
    /// </summary>
    void ServeFilm() => ServeMedia("/backgroundloads/video/de/ep1/film.mp4", "Videos/flimmervideo/static.mp4");
}
