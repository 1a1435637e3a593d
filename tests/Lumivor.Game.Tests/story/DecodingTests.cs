/*
 * Checks how a node's JSON payload becomes a node in memory, and what happens when the payload is
 * faulty or the content changes under a running story. Timing and quotes are read straight from
 * LoadMessage. The other tests run a story and compare what was logged, delivered and saved, and
 * the last two edit the content database and relaunch, so that saved rows meet content that no
 * longer fits them.
 */
using static Lumivor.Game.Tests.Story.StoryGame;
using static Lumivor.Game.Tests.Support.Pack;

namespace Lumivor.Game.Tests.Story;

public sealed class DecodingTests
{
    /// <summary>
    /// Without a usable delay_writing the typing time comes from the length: at normal speed the
    /// figures fit one second for 25 characters, rounded up, so 10 give 1, 40 give 2 and 1000 give
    /// 40. "fastest" halves that. Fast mode drops the wait and the computed typing time but keeps a
    /// delay_writing that is set.
    /// </summary>
    [Theory]
    [InlineData("text", "", 10, "normal", 0, 1)]
    [InlineData("text", "'delay_busy': ''", 40, "normal", 1.5, 2)]
    [InlineData("text", "'delay_busy': 2.5", 1000, "normal", 4, 40)]
    [InlineData("text", "'delay_writing': '0'", 1000, "fastest", 0, 20)]
    [InlineData("delay", "'delay_busy': '2'", 10, "normal", 2, 0)]
    [InlineData("text", "'delay_busy': 2", 100, "fast mode", 0, 0)]
    [InlineData("text", "'delay_writing': 3", 100, "fast mode", 0, 3)]
    public void WaitsAndTypingTimes(string type, string keys, int length, string speed, float wait, float typing)
    {
        using var game = new StoryGame(
            Text(100, new string('a', length)),
            Variable(1, "speedcode", speed == "fast mode" ? "1" : "0")
        );
        settingsRepository.Update($"writingspeed = {speed}");

        var node = NodesController.LoadMessage(Node(100, type, keys));

        Assert.Equal((wait, typing), (node.delay_wait, node.period_writing));
    }

    [Fact]
    public void AQuoteCarriesTheTextAndSenderOfTheQuotedNode()
    {
        using var game = new StoryGame(
            Node(101, "text", "'chat_type_id': 2, 'text_smiley': 'wink'"),
            Node(102, "decision", "'text_smiley': ''"),
            Text(101, "%score% points"),
            Text(102, "Yes")
        );

        // The placeholder is replaced by the value of Score, set between the Unicode isolate marks
        // U+2068 and U+2069, and the smiley is appended as a sprite tag. A quoted decision has no
        // sender, and a missing node gives a fixed text under chat 1.
        Assert.Equal(("\u20684\u2069 points <sprite name=\"wink\" >", 2), Quote(101));
        Assert.Equal(("Yes", null), Quote(102));
        Assert.Equal(("ERR! Nicht existierende ID referenziert!", 1), Quote(999));

        static (string, int?) Quote(int id)
        {
            var node = NodesController.LoadMessage(Node(100, "text", $"'comment_node_id': {id}"));
            return (node.comment_text, node.comment_chat_type?.id);
        }
    }

    [Theory]
    [InlineData("text", "'text_id': '7'", "node 100 (text): \"text_id\" should be a JSON integer")]
    [InlineData("input", "'variable_id': 40000", "node 100 (input): \"variable_id\" should be an integer from")]
    [InlineData("condition", "'children': null", "node 100 (condition): \"children\" should be an array")]
    [InlineData("minigame", "'gamecategory_id': 1, 'gallery_id': 'x'", "\"gallery_id\" should be an integer")]
    [InlineData(
        "textstatus",
        "'status_type': 'addgroupmember', 'chat_type_id': 9",
        "node 100 (textstatus): \"chat_type_id\""
    )]
    public void AFaultyNodeIsLoggedAndWritesNothing(string type, string keys, string error)
    {
        using var game = new StoryGame(Node(100, type, keys), new Gamecategories { id = 1, goal = 7 });
        game.ExpectError(error);

        Begin();
        game.Wait(2);

        Assert.True(game.HasLogged(error));
        Assert.Empty(game.Delivered);
        // The goal of 7 guards the order of work: the minigame's category is valid and only its
        // gallery_id is faulty, so the whole node has to be decoded before the first write.
        Assert.Equal(("open", 0, 7), (Row(100).status, Row(100).sort, gamecategoriesRepository.All[0].goal));
    }

    [Fact]
    public void AContentUpdateMayRemoveOrBreakNodesOfARunningStory()
    {
        using var game = new StoryGame(
            Node(100, "text", next: [101]),
            Node(101, "text", next: [102, 103]),
            Node(102, "decision"),
            Node(103, "decision", next: [104, 105]),
            Node(104, "text"),
            Node(105, "text")
        );
        Begin();
        game.Await(101);
        // Only the content is changed here; the rows the savegame holds stay as they are.
        Database.GetDbManager().Execute($"DELETE FROM nodes WHERE id IN (101, 103, 105)");
        Database.GetDbManager().Execute($"UPDATE nodes SET payload = 'gone' WHERE id = 100");
        game.ExpectError("node 100 (text): not valid JSON");

        game.Relaunch();
        game.Choose(103);
        game.Await(104);

        // 101 and 103 are still listed although the content has lost them, so their saved rows are
        // enough. 100 is left out because its payload can no longer be read, and 105 does not keep
        // 104 from opening.
        Assert.Equal([101, 103, 104], NodesController.GetMessages(1).Select(node => node.id));
    }

    [Fact]
    public void AContentUpdateMayChangeTheTypeOfAnOpenNode()
    {
        using var game = new StoryGame(Node(100, "text", next: [101]), Node(101, "decision"), Node(102, "text"));
        Begin();
        game.Await(100);
        var changed = Node(101, "delay", next: [102]);
        // The key is renamed so that reading the changed node cannot count on finding "variables".
        changed.payload = changed.payload?.Replace("variables", "unused");
        Database.GetDbManager().Update(changed);

        game.Relaunch();
        // No answer is chosen: after the relaunch the open node runs as the delay it has become
        // and leads on by itself.
        game.Await(102);

        Assert.Equal([100, 101, 102], game.Delivered);
    }
}
