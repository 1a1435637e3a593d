/*
 * Checks how the story moves from node to node: how long a message takes, which of several open
 * nodes is followed, and what holds the story back until something releases it. A test builds a
 * StoryGame from a few nodes, opens the chapter with Begin, lets time pass through Await, Wait or
 * Step, and then compares the delivered ids with the statuses in the savegame rows. Screens are
 * played by the test itself, which calls the NodesController dispatch methods that hand control
 * back. NodesController and the repositories are reached statically, so tests work on shared state
 * and set it up after the game is constructed.
 */
using static Lumivor.Game.Tests.Story.StoryGame;
using static Lumivor.Game.Tests.Support.Pack;

namespace Lumivor.Game.Tests.Story;

public sealed class AdvanceTests
{
    [Fact]
    public void AMessageIsWaitedForTypedAndTakenBackInOrder()
    {
        using var game = new StoryGame(
            Node(100, "text", "'delay_busy': 1, 'delay_writing': 2, 'delay_writecancel': 1")
        );
        var start = Time.Now;
        var events = new List<(string, double)>();
        // Times count from just before Begin and are rounded to a tenth of a second, so that small
        // differences between steps do not matter.
        void Note(string what) => events.Add((what, Math.Round(Time.Now - start, 1)));
        NodesController.onIsWriting.Add(_ => Note("typing"));
        NodesController.onEndWriting.Add(_ => Note("end"));
        NodesController.onRemoveWriting.Add(_ => Note("removed"));
        NodesController.onAddMessage.Add((_, _) => Note("delivered"));

        Begin();
        game.Await(100);

        // Typing shows from 3 to 5, the two seconds of delay_writing. The removal follows 0.3 s
        // later, and the second end comes a second after that, at the same rounded time as the
        // delivery but still before it.
        Assert.Equal([("typing", 3), ("end", 5), ("removed", 5.3), ("end", 6.3), ("delivered", 6.3)], events);
        // Despite its name the field does not hold the node's id here, which would be 100.
        Assert.Equal(2, NodesController.latest_writing_node);
    }

    [Fact]
    public void AWaitGoesOnInTheNextSceneAndOutsideItsChatTheStoryRests()
    {
        using var game = new StoryGame(
            Node(100, "delay", "'delay_busy': 4", [101]),
            Node(101, "text", "'hidden': 1, 'delay_busy': 9")
        );
        Begin();
        game.Wait(1.5);

        game.Enter(SceneNames.Homescreen);
        game.Wait(1.9);
        Assert.Empty(game.Delivered);
        // The waits add up across both scenes, 1.5 + 1.9 + 0.2 s. The 2.1 s spent after the change
        // alone are short of the 4 s, so a wait that began again in the new scene would fail here.
        game.Wait(0.2);
        Assert.Equal(["finished", "open"], Statuses(100, 101));
        Assert.Empty(game.Continued);

        // Outside the chat the end of the delay opens 101 but does not run it, so the step has to
        // be dispatched by hand. A single Step is then enough although 101 asks for 9 s, because a
        // hidden node does not wait.
        NodesController.DispatchNextMessage();
        game.Step();
        Assert.Equal("hidden", Row(101).status);
    }

    [Fact]
    public void OnlyTheChosenAnswerCountsAndOnlyOnce()
    {
        using var game = new StoryGame(
            Node(100, "text", next: [101, 102]),
            Node(
                101,
                "decision",
                $"'beziehungsstatus': 2, 'charactertrait_id': 1, 'charactertrait_value': 3, {Changes((Score, "add", "3"))}",
                [103]
            ),
            Node(102, "decision", "'beziehungsstatus': -1, 'charactertrait_id': 2, 'charactertrait_value': 3"),
            Node(103, "text")
        );
        Begin();

        game.Choose(101);
        // The repeated tap and the tap on the other answer come at once, before the story has
        // moved on; the tap after 103 tests the same answer when its successor is already
        // delivered.
        game.Choose(101);
        game.Choose(102);
        game.Await(103);
        game.Choose(101);
        game.Wait(1);

        Assert.Equal([100, 101, 103], game.Delivered);
        Assert.Equal("notused", Row(102).status);
        var player = Chat(Config.PLAYER_CHATTYPE_ID);
        // The relationship is kept on the chat, the character traits on the player's own row.
        // Score starts at 4, so one "add 3" gives 7, and an answer counted twice would give 10.
        Assert.Equal(
            (2, 3, 0, "7"),
            (Chat(1).relationship, player.charactertrait_1, player.charactertrait_2, ValueOf(Score))
        );
    }

    [Fact]
    public void OfParallelTextsTheSlowestContinuesEvenAfterARelaunch()
    {
        using var game = new StoryGame(
            Node(100, "text", next: [101, 102, 103]),
            Node(103, "text", "'delay_writing': 3", [105]),
            Node(102, "text", "'delay_writing': 5", [104]),
            Node(101, "text", "'delay_writing': 5", [105]),
            Node(104, "text"),
            Node(105, "text")
        );
        Begin();
        game.Await(103);

        // The relaunch comes while 101 and 102 are still typing, so which text leads has to
        // survive in what was saved.
        game.Relaunch();
        game.Await(104);

        Assert.Equal([100, 103, 102, 101, 104], game.Delivered);
        // 101 and 102 tie at 5 s and 102 leads, so its child 104 opens. 105 is a child of both
        // other texts and stays closed, since only the leader's children are followed.
        Assert.Equal([100, 102, 104], game.Continued);
        Assert.Equal("closed", Row(105).status);
    }

    [Fact]
    public void AParallelTextThatOutlastsTheLeaderDoesNotStallTheStory()
    {
        // The wait of 1.5 s is rounded up to 2 s, so the shorter total arrives last.
        using var game = new StoryGame(
            Node(100, "condition", "'condition_id_gendertype': 'female'", [101, 102]),
            Node(101, "text", "'delay_busy': 0, 'delay_writing': 1"),
            Node(102, "text", "'delay_writing': 2.6", [103]),
            Node(103, "text")
        );
        Begin();
        game.Await(103);

        // By the plain sums 102 leads with 2.6 s against 1.5 + 1 = 2.5 s for 101. With the
        // rounding 101 really takes 2 + 1 = 3 s, so it arrives after the leader, and 103 must open
        // all the same.
        Assert.Equal([100, 102, 101, 103], game.Delivered);
    }

    [Theory]
    [InlineData("male", "female", 102)]
    [InlineData("female", "male", 101)]
    public void TextsForAnotherGenderAreDroppedAndTheStoryGoesOn(string first, string second, int shown)
    {
        // The player is female in this game, so even the first node is dropped. It still passes
        // the story on to its children, and whichever of them is shown leads to 103.
        using var game = new StoryGame(
            Node(100, "text", "'gendertype': 'male'", [101, 102]),
            Node(101, "text", $"'gendertype': '{first}'", [103]),
            Node(102, "text", $"'gendertype': '{second}'", [103]),
            Node(103, "text")
        );
        Begin();
        game.Await(103);

        Assert.Equal([shown, 103], game.Delivered);
        Assert.Equal("notused", Row(100).status);
    }

    [Theory]
    [InlineData("image")]
    [InlineData("opinionpoll")]
    [InlineData("installprogress")]
    [InlineData("chapteractivate")]
    [InlineData("specialevent")]
    public void TheStoryWaitsUntilAScreenReleasesIt(string type)
    {
        using var game = new StoryGame(Node(100, type, next: [101]), Node(101, "text"));
        Begin();
        game.Wait(3);
        Assert.Equal([100], game.Delivered);
        // The wait is saved as the id of the node that holds the story.
        Assert.Equal(100, SettingsRow.wait_for_node);

        NodesController.DispatchEndWaitForNode(NodesController.LoadMessage(Row(100)));
        // Ending the wait is not enough while stopManuelly is set: the dispatch below has no
        // effect, and only one made after the flag is cleared moves the story on.
        NodesController.stopManuelly = true;
        NodesController.DispatchNextMessage();
        game.Wait(3);
        Assert.Equal([100], game.Delivered);

        NodesController.stopManuelly = false;
        NodesController.DispatchNextMessage();
        game.Await(101);
    }

    /// <summary>
    /// The last column names the callback that must fire. An audio player on the right side is
    /// offered like an answer, as is linkchattype.
    /// </summary>
    [Theory]
    [InlineData("popup", "", "popup")]
    [InlineData("video", "", "video")]
    [InlineData("input", "", "input")]
    [InlineData("anruf", "", "call")]
    [InlineData("chapterchoosepopup", "", "chapters")]
    [InlineData("linkchattype", "", "answers")]
    [InlineData("audioplayer", "'side': 'right'", "answers")]
    public void AScreenTakesOverAndHandsBack(string type, string keys, string screen)
    {
        using var game = new StoryGame(Node(100, type, keys, [101]), Node(101, "text"));
        var shown = new List<string>();
        NodesController.onPopup.Add(_ => shown.Add("popup"));
        NodesController.onVideo.Add((_, _) => shown.Add("video"));
        NodesController.onInput.Add(_ => shown.Add("input"));
        NodesController.onCall.Add((_, _) => shown.Add("call"));
        NodesController.onChapterChoosePopup.Add(_ => shown.Add("chapters"));
        NodesController.onDecisionStart.Add(_ => shown.Add("answers"));
        Begin();
        game.Step();
        Assert.Equal([screen], shown);
        // A node that opens a screen is not delivered as a message; the story goes on only when
        // the screen hands back the rows and the id it was opened with.
        Assert.Empty(game.Delivered);

        NodesController.DispatchNextMessageAfterWait([Row(100)], 100, true, false);
        game.Await(101);
    }

    // The screen was open when the game was handed over, or is one that the player can reach without the chat: the
    // dial pad calls the story's number, and the call hands back when it ends.
    [Theory]
    [InlineData("a call that ends")]
    [InlineData("an answer")]
    [InlineData("a wait that ends")]
    public void AGameThatHasMovedAwayStaysStoppedWhateverHandsBack(string back)
    {
        using var game = new StoryGame(Node(100, "anruf", next: [101]), Node(101, "text"));
        Begin();
        game.Step();
        // The marker takes the place of the node id in wait_for_node. Each way of handing back
        // names node 100, and none may overwrite the marker or finish the node.
        settingsRepository.Update($"wait_for_node = {Settings.HandedOver}");

        switch (back)
        {
            case "a call that ends":
                NodesController.DispatchNextMessageAfterWait([Row(100)], 100, true, false);
                break;
            case "an answer":
                NodesController.DispatchDecisionResolve([Row(100)], 100, true, false);
                break;
            default:
                NodesController.DispatchEndWaitForNode(NodesController.LoadMessage(Row(100)));
                NodesController.DispatchNextMessage();
                break;
        }
        // Gives a wrongly released story time to deliver 101 before the checks.
        game.Wait(3);

        Assert.Empty(game.Delivered);
        Assert.Equal(["open", "closed"], Statuses(100, 101));
        Assert.Equal(Settings.HandedOver, SettingsRow.wait_for_node);
    }

    [Fact]
    public void EastereggStepsPassAndOutgoingCallsOfferTheirNumbers()
    {
        using var game = new StoryGame(
            Variable(20, "usereggs", "6"),
            Node(100, "eastereggcompetition", "'kind': 'unheard of'", [101]),
            Node(101, "eastereggcompetition", "'kind': 'result_send'", [102, 103]),
            Node(102, "anruf", "'kind': 'ausgehend', 'nummer': '11'"),
            Node(103, "anruf", "'kind': 'ausgehend', 'nummer': '22'")
        );
        var points = new List<int>();
        NodesController.onEastereggResult.Add(points.Add);
        Begin();
        game.Wait(1);

        // A kind that is not known does not stop the story. The outgoing calls are not delivered
        // and open no screen of their own, they only leave their numbers behind.
        Assert.Equal([100, 101], game.Delivered);
        Assert.Equal([6], points);
        // The numbers are collected newest node first, each followed by a comma, so the list ends
        // in one.
        Assert.Equal("22,11,", SettingsRow.activationcode_call);
    }
}
