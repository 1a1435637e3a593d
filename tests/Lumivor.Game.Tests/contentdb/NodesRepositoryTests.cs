/*
 * Checks how story nodes move through their statuses and what that does to history, the game
 * clock, calls, chapters and chats. Nodes start closed in the pack; SetStatus stores a changed
 * copy in the savegame, gives it the next sort number and stamps it with the game time. The
 * queries then merge or compare both sources, and a rewind undoes the steps from a given sort
 * onwards.
 */
namespace Lumivor.Game.Tests.ContentDb;

public sealed class NodesRepositoryTests
{
    /// <summary>
    /// A chapter_id holds the chapter's sort, not its id. The integer division derives the chat
    /// from it: chapter 100 belongs to chat 1 and 200 to chat 2.
    /// </summary>
    static Nodes Node(int id, int chapter = 100, string type = "text", string payload = "{}") =>
        new()
        {
            id = id,
            chapter_id = chapter,
            chat_type_id = chapter / 100,
            type = type,
            payload = payload,
            status = "closed",
        };

    static int[] Ids(IEnumerable<Nodes> nodes) => [.. nodes.Select(node => node.id)];

    [Fact]
    public void HistoryIsNewestFirstAndShowsThePayloadOfTheInstalledPack()
    {
        using var game = new TestGame(Node(1), Node(2), Node(3, type: "image"), Node(4));
        // The order of use differs from the id order, so the history can be right only if it
        // follows the sort numbers 1, 2, 3 handed out here.
        foreach (var id in (int[])[2, 1, 3])
            nodesRepository.SetStatus(id, "finished");
        // Changes the pack after the copies were made. History must show the new text, while
        // FindAllUsedNodes returns the payload stored with the copy.
        Database.GetDbManager().Execute($"UPDATE nodes SET payload = 'corrected'");

        var history = nodesRepository.FindNodesByChatTypeId(1);

        Assert.Equal([(3, 3), (1, 2), (2, 1)], history.Select(node => (node.id, node.sort)));
        Assert.All(history, node => Assert.Equal("corrected", node.payload));
        Assert.All(nodesRepository.FindAllUsedNodes(), node => Assert.Equal("{}", node.payload));
        Assert.Equal([3, 1], Ids(nodesRepository.FindNodesByChatTypeId(1, limit: 2)));
        // Node 3 is newer but is an image, so the preview falls back to the latest text node.
        Assert.Equal([1], Ids(nodesRepository.FindNodesPreviewByChatType(1)));
        // Each database is filtered before the merge.
        Assert.Equal([4, 3, 2, 1], Ids(nodesRepository.FindLatestNodeByType("closed")));
    }

    /// <summary>
    /// A time in the payload beats the clock, a missing date is filled in, and an unreadable or
    /// missing clock gives way to the calendar. Then the step is added, 5 seconds if the variable
    /// is empty, and the stamp is taken from the result: 07:30:58 becomes 07:31:03 and shows as
    /// 7:31. In the third case 23:59:58 runs over into the next day.
    /// </summary>
    [Theory]
    [InlineData("01.03.2030 07:30:58", "{}", "", "7:31", "01.03.2030 07:31:03")]
    [InlineData("01.03.2030 07:30:00", """{"time":""}""", "90", "7:31", "01.03.2030 07:31:30")]
    [InlineData("01.03.2030 07:30:00", """{"time":"23:59:58"}""", "", "0:00", "02.03.2030 00:00:03")]
    [InlineData("", """{"time":"24.12.2031 18:00:00"}""", "", "18:00", "24.12.2031 18:00:05")]
    [InlineData("07:30:00", "{}", "", "7:30", "09.05.2029 07:30:05")]
    [InlineData(null, "{}", "", "12:00", "09.05.2029 12:00:05")]
    [InlineData("nonsense", "{}", "", "12:00", "09.05.2029 12:00:05")]
    public void TheFirstStatusChangeStampsTheNode(
        string? clock,
        string payload,
        string step,
        string stamp,
        string after
    )
    {
        using var game = new TestGame(
            Node(1, payload: payload),
            new Variables
            {
                id = 1,
                name = "seconds_per_node",
                value = step,
            }
        );
        Time.Calendar = () => new DateTime(2029, 5, 9, 12, 0, 0);
        settingsRepository.Update($"node_time = {clock}");

        nodesRepository.SetStatus(1, "open");
        // The second change must not move the clock again; otherwise the expected time would be a
        // step later.
        nodesRepository.SetStatus(1, "finished");

        Assert.Equal(stamp, nodesRepository.FindById(1)[0].date_start);
        Assert.Equal(after, SettingsRow.node_time);
    }

    [Fact]
    public void ACallIsFoundByItsNumberOnlyWhileItIsOpen()
    {
        // The number is stored as JSON number 555 but searched for as text. Node 2 is open without
        // any number, so it must be skipped and not break the search.
        using var game = new TestGame(Node(1, type: "anruf", payload: """{"nummer":555}"""), Node(2, type: "anruf"));
        nodesRepository.SetStatus(2, "open");
        Assert.Null(nodesRepository.GetNodeByPhonenumber("555", 100));

        nodesRepository.SetStatus(1, "open");

        Assert.Equal(1, nodesRepository.GetNodeByPhonenumber("555", 100)?.id);
        Assert.Null(nodesRepository.GetNodeByPhonenumber("555", 200));
    }

    [Fact]
    public void ARewindClosesLaterNodesWithTheirChaptersAndChats()
    {
        using var game = new TestGame(
            Node(1),
            Node(2),
            Node(3),
            Node(4, chapter: 200),
            new Chapters
            {
                id = 1,
                sort = 100,
                chat_type_id = 1,
            },
            new Chapters
            {
                id = 2,
                sort = 200,
                chat_type_id = 2,
            },
            new Chat_types { id = 1 },
            new Chat_types { id = 2, online_status_default = 2 }
        );
        // Numbers the nodes 1 to 4, so the rewind from sort 2 covers nodes 2 to 4 and leaves node
        // 1 finished.
        for (var id = 1; id <= 4; id++)
            nodesRepository.SetStatus(id, "finished");
        chaptersRepository.Update($"is_active = 1", $"sort = 200");
        chatTypesRepository.Update($"is_available = 1, online_status = 1");

        var rewind = nodesRepository.ResetNodesFromSort(id: 2, sort: 2, chapter_id: 100);

        Assert.Equal([4, 3, 2], Ids(rewind.Nodes));
        Assert.Equal(100, rewind.ChapterToResume?.sort);
        // The target node is reopened and keeps its sort of 2, while the later node 3 is closed
        // and loses its number.
        Assert.Equal(
            [(2, "open", 2), (1, "finished", 1), (3, "closed", 0)],
            nodesRepository.FindLatestNode(1).Select(node => (node.id, node.status, node.sort))
        );
        // The later chapter is switched off, but the one to resume is merely returned, not
        // activated. Chat 2 becomes unavailable and returns to its default online status, while
        // chat 1 keeps its state.
        Assert.Null(chaptersRepository.CurrentChapter());
        Assert.Equal([(1, 1), (0, 2)], chatTypesRepository.All.Select(chat => (chat.is_available, chat.online_status)));
    }
}
