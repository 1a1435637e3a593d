/*
 * Plays story calls from ringing or dialling to hanging up, and checks which clips sound and
 * whether the story continues. Each test begins with call node 100, which leads on to node 101,
 * and then works the buttons of the call screen or the dial pad. A test that wants a call to
 * connect to its own recording serves the file before accepting or dialling, since a missing file
 * is a case of its own here. Outgoing calls go through BeginAtDialPad first and then Dial.
 */
using Lumivor.Game.Messenger.Calls;
using Lumivor.Headless;
using static Lumivor.Game.Tests.Support.Pack;

namespace Lumivor.Game.Tests.Messenger.Calls;

public sealed class CallTests : StoryScreenTest
{
    const string Recording = "Sounds/call-always-en.mp3";

    /// <summary>
    /// Names the clips sounding under the call screen. Without a call screen the result is empty
    /// rather than an error, so an empty result does not prove that a silent call is open.
    /// </summary>
    static string[] Playing =>
        [
            .. (Scenes.Find("Anruf")?.GetAll<AudioSource>() ?? [])
                .Where(source => source.IsPlaying)
                .Select(source => source.Clip?.Name ?? ""),
        ];

    /// <summary>
    /// The extra keys are appended straight after a closing quote, so they have to begin with a
    /// comma, as in ", 'filetype': 'video'".
    /// </summary>
    static Nodes CallNode(string keys = "") =>
        Node(100, "anruf", "'filename': 'talk', 'name_anruf': 'Caller'" + keys, [101]);

    [Fact]
    public void ACallAcceptedDuringItsDownloadConnectsWhenTheRecordingArrives()
    {
        ServeMedia("/backgroundloads/sound/de/ep1/talk.mp3", Recording);
        Begin(CallNode(), Next);
        Assert.Equal(["ring"], Playing);
        // The red key declines a ringing call and hangs up an answered one.
        game.See("call.decline");

        game.Tap("/Accept");
        Assert.True(game.Sees("call.connecting") && game.Sees("call.hang_up"));
        // The clock marks the moment the recording has arrived. Waiting for it here makes the 2.3
        // seconds below count from the connection and not from the tap.
        game.See("0:00");
        // Neither a request for the next message nor the Escape key may end a running call, so
        // both are tried before the clock and the clip are checked.
        NodesController.DispatchNextMessage();
        game.PressKey(Key.Escape);
        game.Wait(2.3);

        Assert.True(game.Sees("0:02"));
        Assert.Equal(["talk"], Playing);
        Assert.False(WentOn);
        AwaitGoingOn();
        Assert.Equal(["end"], Playing);
    }

    /// <summary>
    /// No recording is served, so accepting cannot connect. Accepting and declining must both end
    /// the call and release the story, whether the icon or its caption is tapped.
    /// </summary>
    [Theory]
    [InlineData("/Accept")]
    [InlineData("/HangUp")]
    [InlineData("call.accept")]
    [InlineData("call.decline")]
    public void ACallWithoutItsRecordingEndsAndTheStoryGoesOn(string button)
    {
        Begin(CallNode(), Next);
        game.Tap(button);
        AwaitGoingOn();
        game.Wait(1);
        Assert.False(game.Sees("Caller"));
    }

    [Fact]
    public void ACallWhoseEndCannotBeSavedStaysToBeDeclinedAgain()
    {
        Begin(CallNode(), Next);
        var savegame = Database.GetDbSavegameManager();
        // The trigger aborts updates that set activationcode_call, so ending the call fails when
        // it is saved. The story must then stay where it is.
        savegame.Execute(
            Sql.Raw(
                "CREATE TRIGGER full BEFORE UPDATE OF activationcode_call ON settings BEGIN SELECT RAISE(ABORT, 'disk full'); END"
            )
        );
        game.ExpectError("disk full");
        game.Tap("/HangUp");
        game.Wait(2);
        Assert.False(WentOn);

        // With the trigger gone the same button works, which shows that the failed attempt left
        // the call screen usable.
        savegame.Execute(Sql.Raw("DROP TRIGGER full"));
        game.Tap("/HangUp");
        AwaitGoingOn();
        game.Wait(1);
        Assert.False(game.Sees("Caller"));
    }

    [Fact]
    public void AVideoCallHangsUpWhenItsVideoEnds()
    {
        ServeMedia("/backgroundloads/video/de/ep1/talk.mp4", "Videos/flimmervideo/static.mp4");
        Begin(CallNode(", 'filetype': 'video'"), Next);
        game.Tap("/Accept");
        game.See("/VideoPlayerUi");
        Assert.False(WentOn);
        AwaitGoingOn();
        // Assert.False also fails on null, so the call layer has to exist still and be closed.
        Assert.False(AppController.Layer<Call>()?.isOpen);
    }

    [Fact]
    public void AGroupCallShowsTheMembersThatExistAndThePlayer()
    {
        // The x is no number and 77 has no chat, so both are dropped. Members 1 and 2 and the
        // player make the three images.
        var group = new Chat_types { id = 3, groupchat_title = "1,x,77,2" };
        Begin(CallNode(", 'groupcall': 1, 'chat_type': 3"), Next, Character(2, "Ben"), group);
        Assert.Equal(3, Sight.Matching("/GroupMembers/Image").Count());
    }

    [Fact]
    public void DiallingTheWantedNumberConnectsAfterSixSecondsAndFreesTheStory()
    {
        ServeMedia("/backgroundloads/sound/de/ep1/talk.mp3", Recording);
        BeginAtDialPad();
        Assert.True(game.Sees("Telefonnummer: 33"));

        Dial("33");
        // The two waits bracket the six seconds: at 5.8 the line still rings, at 6.2 the recording
        // plays.
        game.Wait(5.8);
        Assert.Equal(["ringback"], Playing);
        game.Wait(0.4);
        Assert.Equal(["talk"], Playing);

        AwaitGoingOn();
        game.Wait(2);
        // The emptied code means that the story no longer waits for a number to be dialled.
        Assert.Equal("", SettingsRow.activationcode_call);
        Assert.False(game.Sees("/CurrentNumber"));
    }

    /// <summary>
    /// A recording is served for 12 and none for 13, so 13 falls back to the built-in clip.
    /// </summary>
    [Theory]
    [InlineData("12", "12")]
    [InlineData("13", "call-always-de")]
    public void AnyOtherNumberPlaysItsOwnRecordingOrTheBuiltInOneAndLeavesTheStoryWaiting(string number, string clip)
    {
        ServeMedia("/backgroundloads/alwayscalls/de/12.mp3", Recording);
        BeginAtDialPad();
        Dial(number);
        game.See("0:01");

        Assert.Equal(number, Shown<Label>("/Anruf/Name").Text);
        Assert.StartsWith(clip, Assert.Single(Playing));
        game.Tap("/HangUp");
        game.Wait(2);
        // A wrong number leaves both the wanted number and the node's status untouched, so the
        // player can still dial 33.
        Assert.Equal(("33", "open"), (SettingsRow.activationcode_call, StatusOf(100)));
    }

    [Fact]
    public void ACallThatWasHungUpDoesNotConnectTheNextOneEarly()
    {
        BeginAtDialPad();
        Dial("1");
        game.Wait(3);
        game.Tap("/HangUp");
        // An empty string presses just the dial button, which calls again with what the pad still
        // holds. A timer left over from the first call would connect this one after three seconds,
        // well within the five waited here.
        Dial("");
        game.Wait(5);
        Assert.Equal(["ringback"], Playing);
    }

    [Fact]
    public void ThePadEditsItsNumberAndKeepsQuietWithoutSound()
    {
        BeginAtDialPad();
        game.Tap("/Dial");
        game.Tap("/ChapterCode");
        game.See("code_empfy_phone");
        game.Tap("/Popup/Yes");
        game.Type("5");
        settingsRepository.Update($"sound = 0");

        // The first Delete removes the typed 5 and the second meets an empty number. The keys then
        // give 1, 1# and 1#2, and the last Delete leaves 1#, to which the typed 9 is added.
        foreach (var key in new[] { "Delete", "Delete", "Key_1", "Key_hash", "Key_2", "Delete" })
        {
            game.Tap("/" + key);
            Assert.DoesNotContain(Shown<Grid>("/Pad/Keys").GetAll<AudioSource>(), source => source.IsPlaying);
        }
        game.Type("9");
        Assert.Equal("1#9", Shown<TextField>("/Number").Text);
        Assert.Empty(Playing);

        game.PressKey(Key.Escape);
        game.AwaitScene(SceneNames.Homescreen);
    }

    /// <summary>
    /// The node waits for 33 to be dialled. Call this before Dial, which needs the pad on screen.
    /// </summary>
    void BeginAtDialPad()
    {
        Begin(CallNode(", 'kind': 'ausgehend', 'nummer': '33'"), Next);
        Open(SceneNames.Phone);
    }

    void Dial(string number)
    {
        foreach (var digit in number)
            game.Tap($"/Key_{digit}");
        game.Tap("/Dial");
    }
}
