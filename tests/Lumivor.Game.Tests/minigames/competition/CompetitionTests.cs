/*
 * Checks the mail dialog of the competition and the report of its points. The constructor starts
 * the story on a node that opens the dialog, and a test then types, sends or closes it and looks
 * at whether the story went on. The story may leave the node once the server has answered or the
 * player has closed the dialog.
 */
using static Lumivor.Game.Tests.Support.Pack;

namespace Lumivor.Game.Tests.Minigames.Competition;

public sealed class CompetitionTests : StoryScreenTest
{
    const string SaveMail = "/eastereggcompetitions/saveMail";

    public CompetitionTests() => Begin(Node(100, "eastereggcompetition", "'kind': 'start'", [101]), Next);

    [Fact]
    public void OnlyAValidAddressThatTheServerAnsweredClosesTheDialog()
    {
        game.Type("ada@example.org.");
        Assert.False(game.Sees("/InvalidHint"));
        game.PressKey(Key.Enter);
        game.Wait(1);
        Assert.Equal((0, false), (server.RequestsTo(SaveMail), game.CanTap("/EastereggMailPopup/Send")));
        Assert.True(game.Sees("easteregg.invalid"));

        server.BreakOff(SaveMail);
        game.Tap("/MailInput");
        // End and Backspace remove the trailing dot that made the address invalid; the edit itself
        // has to clear the hint.
        game.PressKey(Key.End);
        game.PressKey(Key.Backspace);
        Assert.False(game.Sees("/InvalidHint"));
        game.PressKey(Key.Enter);
        game.See("connection.silent.text");
        Assert.Equal((1, false), (server.RequestsTo(SaveMail), WentOn));
        game.Tap("/Popup/Yes");

        // An answer that is not JSON still counts as an answer, unlike the broken connection
        // before it.
        server.Serve(SaveMail, "<html>Not JSON</html>");
        game.Tap("/EastereggMailPopup/Send");
        AwaitGoingOn();
        Assert.False(game.Sees("/EastereggMailPopup"));
        Assert.Contains("ada@example.org", server.Requests.Last(request => request.Path == SaveMail).Body);
    }

    /// <summary>
    /// The hint is absent after 1 second and due by 2.5 seconds. A lone space gets no hint.
    /// </summary>
    [Theory]
    [InlineData("ada@", true)]
    [InlineData("ada@example.org", false)]
    [InlineData(" ", false)]
    public void APauseInTypingSaysWhyTheAddressCannotBeSent(string typed, bool hinted)
    {
        game.Type(typed);
        game.Wait(1);
        Assert.False(game.Sees("/InvalidHint"));
        game.Wait(1.5);
        Assert.Equal(hinted, game.Sees("/InvalidHint"));
    }

    [Fact]
    public void ClosingTheDialogLetsTheStoryGoOn()
    {
        game.Tap("/EastereggMailPopup/Close");
        AwaitGoingOn();
        Assert.Equal(0, server.RequestsTo(SaveMail));
    }

    [Fact]
    public void TheStorysResultReachesTheServer()
    {
        NodesController.onEastereggResult.Raise(4711);
        game.Wait(0.1);
        Assert.Contains("4711", server.Requests.Single(request => request.Path.EndsWith("/savePoints")).Body);
    }
}
