/*
 * Checks how chapters start, follow one another, pause for a bonus chapter and are rewound. The
 * ids tie the parts together: Chapter(2) has the id 20 and owns the nodes from 200 on, and chapter
 * 10 with the nodes from 100 on is there without being listed. Begin opens the first chapter or
 * the one given, and a chapterend node then leads to another chapter by next_chapter_id or back to
 * an earlier node by next_node_id. Statuses and the current chapter show afterwards whether a step
 * was carried out, refused or undone.
 */
using static Lumivor.Game.Tests.Story.StoryGame;
using static Lumivor.Game.Tests.Support.Pack;

namespace Lumivor.Game.Tests.Story;

public sealed class ChapterTests
{
    [Fact]
    public void ChaptersFollowByNameOrBySortUntilTheLastEpisodeEnds()
    {
        using var game = new StoryGame(
            Chapter(2),
            Chapter(3, time: "24.12.2023 22:40:10"),
            Chapter(4, day: 2, time: "08:15:00"),
            Node(100, "chapterend", "'next_chapter_id': 30"),
            Node(200, "text"),
            Node(300, "endscreen", "'endscreen_ep': 1"),
            Node(400, "endscreen", "'endscreen_ep': 3", [401]),
            Node(401, "text")
        );
        Begin();
        game.Wait(2);
        // The chapterend names 30, so chapter 2 is passed over although it comes next by sort.
        Assert.Equal([300], game.Delivered);

        SettingsController.DispatchStartEpisode(2);
        // Chapter 3 names no successor, so starting the episode moves to chapter 4 by sort. Its
        // endscreen closes the last episode, which is why 401 is never delivered.
        NodesController.DispatchNextMessage();
        game.Wait(2);

        Assert.Equal([300, 400], game.Delivered);
        // The morning of day 2 is the next morning.
        Assert.Equal("25.12.2023 08:15:10", SettingsRow.node_time);
        // Single also proves that the chapters before it were made inactive.
        Assert.Equal(40, Assert.Single(chaptersRepository.All, chapter => chapter.is_active == 1).id);
        Assert.True(game.HasLogged("MAX DAYS ERREICHT!"));
    }

    [Fact]
    public void ABonusChapterParksAMessageOnItsWayWithoutRepeatingItsEffects()
    {
        using var game = new StoryGame(
            Chapter(9, bonus: 1),
            Node(100, "text", "'delay_writing': 2, 'charactertrait_id': 1, 'charactertrait_value': 1"),
            Node(900, "text", "'delay_writing': 4")
        );
        Begin();
        // One second is half of the typing time, so node 100 has started and applied its effects
        // but is not delivered yet.
        game.Wait(1);

        ChaptersController.DispatchStartBonusChapter(chaptersRepository.All.Single(chapter => chapter.bonus_chat == 1));
        game.Await(900);
        // Both the message and its chapter are marked as paused, which is what the way back relies
        // on.
        Assert.Equal(("paused", 1), (Row(100).status, chaptersRepository.FindBySort(1)?.paused));
        game.Wait(3);
        Assert.Equal(
            ("open", 10, 0),
            (Row(100).status, ChaptersController.currentChapter?.id, ChaptersController.currentChapter?.paused)
        );

        // When the bonus chapter ends, the first chapter is current again and its message is open,
        // but it stays so until a dispatch starts it.
        NodesController.DispatchNextMessage();
        game.Await(100);
        Assert.Equal([900, 100], game.Delivered);
        // Node 100 was started twice, before and after the bonus chapter, and its trait still
        // counts once.
        Assert.Equal(1, Chat(1).charactertrait_1);
    }

    [Fact]
    public void ANewChapterWithdrawsTheMessageOnItsWay()
    {
        using var game = new StoryGame(Chapter(2), Node(100, "text"), Node(200, "text", "'delay_writing': 3"));
        Begin();
        // No time passes between the two calls, so node 100 is still on its way. The 3 s of typing
        // in 200 leave it time to arrive if it were not withdrawn.
        Begin(2);
        game.Await(200);

        Assert.Equal([200], game.Delivered);
        Assert.Equal("closed", Row(100).status);
    }

    [Theory]
    [InlineData("'is_chapterstart': 0", "chapter 20 has no node", 20, "finished")]
    [InlineData("'is_chapterstart': '1'", "\"is_chapterstart\" should be a JSON integer", 10, "open")]
    public void AChapterThatCannotStartIsLogged(string keys, string error, int activeChapter, string endStatus)
    {
        using var game = new StoryGame(
            Chapter(2),
            Node(100, "chapterend", "'next_chapter_id': 20"),
            Node(200, "text", keys)
        );
        // The error is raised inside Begin, so it has to be announced first.
        game.ExpectError(error);

        Begin();

        Assert.True(game.HasLogged(error));
        // The two failures leave different states. Without a start node the change of chapter has
        // already happened: 20 is active and the chapterend finished. A malformed key is found
        // before anything is written, so chapter 10 stays active and node 100 open.
        Assert.Equal((activeChapter, endStatus), (ChaptersController.currentChapter?.id, Row(100).status));
    }

    // The start is the first of the chapter's nodes, newest first, whose "is_chapterstart" is 1, and each node before it
    // must say that it is none. Savegame rows take their place by their own sort, and the content's payload.
    // Saved: "id:sort" is a copy of a content node, "id:sort+" a row with its own payload that names a start.
    [Theory]
    [InlineData("", "", 200, null)]
    [InlineData("'is_chapterstart': 1", "", 203, null)]
    [InlineData("'is_chapterstart': 1", "200:5", 200, null)]
    [InlineData("'is_chapterstart': '1'", "", 0, "should be a JSON integer")]
    [InlineData("'is_chapterstart': 1.0", "", 0, "should be a JSON integer")]
    [InlineData("'is_chapterstart': null", "", 0, "should be a JSON integer")]
    [InlineData("'is_chapterstart': 4294967297", "", 0, "should be a JSON integer")]
    [InlineData("not JSON", "", 0, "not valid JSON")]
    [InlineData("'is_chapterstart': '1'", "200:5", 200, null)]
    [InlineData("", "202:5+", 200, null)]
    [InlineData("", "250:3+", 250, null)]
    [InlineData("", "250:3+ 200:5", 200, null)]
    [InlineData("'is_chapterstart': '1'", "201:5 250:6+", 250, null)]
    public void AChapterOpensItsFirstStartInOrder(string lastNode, string saved, int opened, string? error)
    {
        // Node 203 is the newest in the content and is looked at first, unless a saved row goes
        // before it.
        var last = Node(203, "text", lastNode == "not JSON" ? "" : lastNode);
        if (lastNode == "not JSON")
            last.payload = "{ not JSON";
        using var game = new StoryGame(Chapter(2), Node(200, "text"), Node(201, "text"), Node(202, "text"), last);
        foreach (var row in saved.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            // The id is the first three characters and the sort starts after the colon: "250:3+"
            // gives 250 and 3, and the plus asks for a row of its own.
            var (id, sort) = (int.Parse(row[..3]), int.Parse(row[4..].TrimEnd('+')));
            if (row.EndsWith('+'))
            {
                // This row goes into the savegame only. For 250 the content has no node, so the
                // row's own payload counts; for 202 the content's payload wins, and that one names
                // no start.
                var own = Node(id, "text", "'is_chapterstart': 1");
                own.sort = sort;
                Database.GetDbSavegameManager().Insert(own);
            }
            else
                nodesRepository.Update($"sort = {sort}", $"id = {id}");
        }
        // 4294967297 is 2^32 + 1 and would become 1 if it were cut to 32 bits, so it has to be
        // refused like the other malformed values.
        if (error is not null)
            game.ExpectError(error);

        // Higher sorts go first: with "250:3+ 200:5" node 200 opens, with "201:5 250:6+" it is
        // 250. A faulty 203 does no harm once a saved start stands before it, because the search
        // ends there.
        Begin(2);

        if (error is null)
        {
            game.Await(opened);
            Assert.Equal(opened, game.Delivered[0]);
        }
        else
        {
            Assert.True(game.HasLogged(error));
            Assert.Equal(["closed", "closed", "closed", "closed"], Statuses(200, 201, 202, 203));
        }
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AJumpBackReplaysFromItsTargetEvenAcrossASceneChange(bool leavesScene)
    {
        using var game = new StoryGame(
            Chapter(2),
            Node(100, "text", next: [101]),
            Node(101, "text", "'charactertrait_id': 1, 'charactertrait_value': 1"),
            Node(200, "text", next: [201]),
            Node(201, "chapterend", "'next_node_id': 101")
        );
        List<int> removed = [];
        var finishes = 0;
        NodesController.onRewindDecision.Add(removed.AddRange);
        NodesController.onRewindDecisionFinish.Add(_ => finishes++);
        Begin();
        game.Until(() => removed.Count > 0, "the rewind");
        // The rewind removes rows newest first, across the chapter border and including the
        // target, which is then opened again.
        Assert.Equal([201, 200, 101], removed);
        Assert.Equal(["finished", "open", "closed"], Statuses(100, 101, 200));
        Assert.Equal(10, ChaptersController.currentChapter?.id);

        // The scene changes between the rewind and the replay; the rewind must neither get lost
        // nor finish a second time.
        if (leavesScene)
            game.Enter(SceneNames.Chat);
        // The story is a loop, since 101 leads to 200 and 201 jumps back again, so the test stops
        // at the fourth delivery.
        game.Until(() => game.Delivered.Count == 4, "the replay");

        Assert.Equal([100, 101, 200, 101], game.Delivered);
        // The replayed node applies its trait again, which makes 2.
        Assert.Equal((1, 2), (finishes, Chat(1).charactertrait_1));
    }

    [Fact]
    public void AJumpBackToANodeNotYetReachedIsRefusedAndKeepsTheHistory()
    {
        using var game = new StoryGame(
            Chapter(2),
            Chapter(3),
            Node(100, "text", next: [101]),
            Node(101, "chapterend", "'next_chapter_id': 20"),
            Node(200, "text", next: [201]),
            Node(201, "chapterend", "'next_node_id': 300"),
            Node(300, "text")
        );
        const string error = "node 300 cannot be rewound to";
        game.ExpectError(error);
        Begin();
        game.Wait(3);

        Assert.True(game.HasLogged(error));
        // A refused jump must not stay pending. Node 201 remains open and the finished nodes keep
        // their status, so nothing was removed before the target was checked.
        Assert.Null(NodesController.pendingDecisionRewind);
        Assert.Equal(["finished", "finished", "finished", "open", "closed"], Statuses(100, 101, 200, 201, 300));
    }

    [Theory]
    [InlineData(1, "Ja", 0, "closed")]
    [InlineData(0, "Ja", 0, "open")]
    [InlineData(1, "Nein", 1, "open")]
    public void APaidRewindHappensOnlyWhenItIsPaid(int balance, string answer, int left, string later)
    {
        using var game = new StoryGame(Node(100, "text", next: [101]), Node(101, "decision"));
        settingsRepository.Update($"currency = {balance}");
        Begin();
        game.Await(100);

        // This only registers the rewind; the question whether to pay is answered in the scene
        // entered next.
        NodesController.RewindDecisionInit(
            NodesController.LoadMessage(Row(100)),
            noPayment: false,
            jumpBackToList: true
        );
        game.Enter(SceneNames.Main);
        game.Tap(answer);
        // The pending rewind is cleared in all three cases, so this marks the end and not success.
        // The price is 1: the balance falls from 1 to 0 and 101 closes, while a refusal or an
        // empty balance changes nothing.
        game.Until(() => NodesController.pendingDecisionRewind is null, "the end of the rewind");

        Assert.Equal((left, later), (SettingsRow.currency, Row(101).status));
    }
}
