/*
 * Plays a story node that lists characters to choose from, and checks who drops out, what a tap
 * stores and how the screen behaves meanwhile. BeginListing starts the story with node 100 and its
 * characters; the tests then let game time pass, tap names and read the rows through Column. A
 * finished choice shows in Chosen and in the story going on to the next node. The last test stands
 * apart and builds a single ranking row on a page of its own.
 */
using Lumivor.Game.Messenger.Listings;
using Lumivor.Headless;
using static Lumivor.Game.Tests.Support.Pack;

namespace Lumivor.Game.Tests.Messenger.Listings;

public sealed class ListingTests : StoryScreenTest
{
    /// <summary>
    /// Returns the labels in row order, so an expected array reads from the top of the listing
    /// down. The query runs again at each call and therefore sees the present state.
    /// </summary>
    static IEnumerable<string> Column(string name) =>
        Sight.Matching("/ChatTypeListing/" + name).OfType<Label>().Select(label => label.Text);

    [Theory]
    [InlineData("isolation", "isoliert", true)]
    [InlineData("other", "im Gespräch", false)]
    public void CharactersDropOutGroupByGroup(string layout, string gone, bool hasHeadline)
    {
        // Semicolons part the groups and commas the characters within one. Character 2 drops out
        // after the first 4 seconds and character 1 an interval later, while 9, x and the empty
        // last group change no row, so the third row is still waiting at the end.
        BeginListing(
            $"'chat_type_list': '1,2,3', 'remove_chat_type_list': '2;1,9,x;', 'interval': 4, 'layout': '{layout}'"
        );
        game.Wait(4.2);
        // The listing has to outlast this request to go on; the statuses are read after it.
        NodesController.DispatchNextMessage();
        Assert.Equal(["wartet...", gone, "wartet..."], Column("Status"));
        Assert.Equal(hasHeadline, game.Sees("/Headline"));
        Assert.False(game.CanTap("Ben"));

        game.Wait(20);
        Assert.Equal([gone, gone, "wartet..."], Column("Status"));
    }

    [Fact]
    public void NobodyDropsOutWhileADialogCoversTheListing()
    {
        BeginListing("'chat_type_list': '1,2,3', 'remove_chat_type_list': '2', 'interval': 4");
        game.Wait(1);
        AppController.Tell("bitcoins.popup.add.headline", "bitcoins.popup.add.text");
        // Eight seconds are twice the interval, so without the pause character 2 would be gone by
        // now.
        game.Wait(8);
        Assert.Equal(["wartet...", "wartet...", "wartet..."], Column("Status"));

        game.Tap("/Popup/Yes");
        // Time counted before and after the dialog adds up: 1 + 2 = 3 seconds is still short of
        // the interval of 4, and another 1.5 makes 4.5.
        game.Wait(2);
        Assert.Equal(["wartet...", "wartet...", "wartet..."], Column("Status"));
        game.Wait(1.5);
        Assert.NotEqual("wartet...", Column("Status").ElementAt(1));
    }

    [Fact]
    public void TheFirstTapDecidesAndAMirroredCharacterCountsAsItsMirror()
    {
        BeginListing("'chat_type_list': '3,x,77,22,3,1'");
        game.Wait(0.5);
        // Six entries leave three rows. Entry 3 appears as Cleo, the character 4 that it mirrors,
        // and its second mention adds no row.
        Assert.Equal(["Cleo", "Robin", "Ada"], Column("Name"));

        game.Tap("Cleo");
        game.Tap("Robin");
        AwaitGoingOn();
        // The story goes on before the listing has left the screen, so Cleo is still seen here and
        // gone two seconds later.
        Assert.True(game.Sees("Cleo"));
        game.Wait(2);
        Assert.False(game.Sees("Cleo"));
        // The id stored is that of the mirrored character, 4, and not the listed 3. Robin's tap
        // came second and has no effect.
        Assert.Equal("4", Chosen);
    }

    [Fact]
    public void AChoiceThatCannotBeSavedCanBeMadeAgain()
    {
        BeginListing("'chat_type_list': '1,2,3'");
        game.Wait(0.5);
        var savegame = Database.GetDbSavegameManager();
        // The trigger makes the savegame refuse a change of node 100's sort. It guards the nodes
        // and not the variable, yet Chosen must stay empty: a failed step may not leave half a
        // choice behind.
        savegame.Execute(
            Sql.Raw(
                "CREATE TRIGGER full BEFORE UPDATE OF sort ON nodes WHEN new.id = 100 BEGIN SELECT RAISE(ABORT, 'disk full'); END"
            )
        );
        game.ExpectError("disk full");

        game.Tap("Ben");
        game.Wait(3);
        Assert.Equal("", Chosen);
        Assert.True(game.Sees("/ChatTypeListing/Sheet"));

        // The same tap must work once saving is possible, so the failed attempt may not have
        // locked the rows.
        savegame.Execute(Sql.Raw("DROP TRIGGER full"));
        game.Tap("Ben");
        AwaitGoingOn();
        Assert.Equal("2", Chosen);
    }

    [Fact]
    public void TheChatGivesWayWhileTheListingShows()
    {
        BeginListing("'chat_type_list': '1,2,3'");
        // Gives null when there is no chat scroll. A comparison with null is false in C#, so a
        // missing scroll fails the assertions below instead of slipping through.
        float? ChatBottom() => Scenes.Find("ChatScroll")?.CanvasBounds.Bottom;
        game.Wait(1);
        var raised = ChatBottom();
        Assert.True(raised <= Sight.Matching("/ChatTypeListing/Sheet").Single().CanvasBounds.Top + 1);
        Assert.True(game.CanTap("/HeaderText/Back"));

        game.Tap("Ben");
        game.Wait(3);
        Assert.True(ChatBottom() > raised);
    }

    /// <summary>
    /// Zero counts with the losses: 0 and -3 are red, and 5 is green.
    /// </summary>
    [Theory]
    [InlineData("-3", false)]
    [InlineData("0", false)]
    [InlineData("5", true)]
    public void ARankingShowsOnlyAGainInGreen(string latest, bool isGreen)
    {
        OpenPage(new RankingVariableItem { name = "Ada", latestPoints = latest }.Build());
        Assert.Equal(isGreen ? SKColors.Lime : SKColors.Red, Shown<Label>("Punkte: " + latest).Color);
    }

    /// <summary>
    /// The keys are spliced in after variable_id, so they start without a comma. Character 3
    /// mirrors 4, which is why a listing shows it as Cleo. Character 1 is not added here although
    /// the tests list it, so it has to come from the base class's setup.
    /// </summary>
    void BeginListing(string keys) =>
        Begin(
            Node(100, "choicegroupmember", $"'variable_id': {Choice}, {keys}", [101]),
            Next,
            Character(2, "Ben"),
            Character(3, "Mask", mirror: 4),
            Character(4, "Cleo")
        );
}
