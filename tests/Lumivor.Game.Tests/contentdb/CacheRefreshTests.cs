/*
 * Writes through the repositories and controllers, then checks that the static caches hold what a
 * full reload would read. Both states are compared as JSON text, which covers the order of the
 * rows as well as their values. Further tests hold on to a list or row from before a write, or
 * roll the write back, and check that the old state is still there. Pack rows come from the
 * constructor of the game, while the repositories' writes go to the savegame.
 */
using Lumivor.Game.Profile.Savegames;

namespace Lumivor.Game.Tests.ContentDb;

/// <summary>A write refreshes only its own rows, and the cache then reads as a whole reload would.</summary>
public sealed class CacheRefreshTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test, so each starts from these rows. The
    /// chats then read 2, 3, 4, 1: sort values 1, 1, 2, 3, with a tie at the top.
    /// </summary>
    readonly TestGame game = new(
        Chat(1, sort: 3),
        Chat(2, sort: 1),
        Chat(3, sort: 1),
        Chat(4, sort: 2),
        new Media
        {
            id = 10,
            sort = 5,
            filename = "from the pack",
        },
        new Variables
        {
            id = 1,
            name = "a",
            value = "x",
        },
        new Variables
        {
            id = 2,
            name = "b",
            value = "y",
        }
    );

    public void Dispose() => game.Dispose();

    [Fact]
    public void AfterEachWriteTheCacheIsWhatAReloadReads()
    {
        var variables = VariablesRepository.entities;
        Step(() => ChatTypesController.ActiveChatType(4));
        Step(() => ChatTypesController.ChangeOnlineStatusList(2, 1));
        Step(() => ChatTypesController.ActiveChatType(3));
        var untouched = chatTypesRepository.FindById(1);
        // Not run through Step, whose reload reads the rows anew and so could replace the instance
        // of chat 1 that the next line compares.
        ChatTypesController.ChangeTrait(2, 4, 3);
        Assert.Same(untouched, chatTypesRepository.FindById(1));
        // Writes nothing, but compares the cache as the trait change left it.
        Step(() => { });
        Step(() => chatTypesRepository.Insert(Chat(9, sort: 1)));
        // An id of 0 must be treated as a row like any other, not as a missing id.
        Step(() => chatTypesRepository.Insert(Chat(0, sort: 1)));
        Step(() => chatTypesRepository.Update($"sort = 0", $"id = {9}"));
        Step(() => chatTypesRepository.Delete($"id = {2}"));
        Step(() => mediaRepository.Insert(new Media { id = 30, sort = 7 }));
        Step(() => mediaRepository.Insert(new Media { id = 20, sort = 6 }));
        Step(() => mediaRepository.Insert(new Media { id = 25, sort = 6 }));
        Step(() => mediaRepository.Update($"sort = 9", $"id = {20}"));
        // Unlike chat 2, this row is only in the savegame, so deleting it leaves nothing to fall
        // back on.
        Step(() => mediaRepository.Delete($"id = {30}"));
        // A row that keeps its place, one added at the end, and a change to that one.
        Step(() => mediaRepository.Update($"filename = 'kept'", $"id = {25}"));
        Step(() => mediaRepository.Insert(new Media { id = 40, sort = 10 }));
        Step(() => mediaRepository.Update($"filename = 'last'", $"id = {40}"));

        Assert.Equal([3, 9, 4, 2, 0, 1], chatTypesRepository.All.Select(chat => chat.id));
        // Without its copy, the chat is as the pack has it.
        Assert.Equal(
            (1, 0),
            (chatTypesRepository.FindById(2)!.sort, chatTypesRepository.FindById(2)!.charactertrait_4)
        );
        // By sort: 10 has 5, 25 has 6, 20 moved from 6 to 9, and 40 has 10.
        Assert.Equal([10, 25, 20, 40], mediaRepository.All.Select(medium => medium.id));
        Assert.Equal("last", mediaRepository.FindById(40)?.filename);
        // Writes to other tables leave this cache as it was, down to the list.
        Assert.Same(variables, VariablesRepository.entities);
    }

    [Fact]
    public void AReaderThatHoldsTheRowsGoesOnWithThemWhileWritesGiveNewOnes()
    {
        // Two whole blocks of rows, with the one from the pack.
        Database
            .GetDbSavegameManager()
            .InsertAll(Enumerable.Range(100, 127).Select(id => new Media { id = id, sort = id }));
        // InsertAll on the manager goes around the repository, so the cache learns of the rows
        // only here.
        mediaRepository.DispatchRepoUpdated();
        var held = MediaRepository.entities!;
        var before = JsonText.Write(held);

        // Changes a row in the middle of the held list; the two inserts then add rows past its
        // end.
        mediaRepository.Update($"filename = 'changed'", $"id = {150}");
        mediaRepository.Insert(new Media { id = 300, sort = 300 });
        mediaRepository.Insert(new Media { id = 301, sort = 301 });

        Assert.Equal(before, JsonText.Write(held));
        Assert.Equal((128, 130), (held.Count, mediaRepository.All.Count));
        Assert.Equal("changed", mediaRepository.FindById(150)?.filename);
        Assert.Equal(301, mediaRepository.FindById(301)?.id);
        // The older version shares the index of its rows' places, and ends before the rows added since.
        Assert.Equal((-1, 51), (held.IndexOf(301), held.IndexOf(150)));
        // Medium 10 is at place 0 and 100 at place 1, which puts 150 at 51. The held list still
        // has its row from before the change.
        Assert.Null(held[51].filename);
        // A row that no write touched is shared by both versions, not read again.
        Assert.Same(held[0], mediaRepository.All[0]);
        // Comes last, as it reloads the cache and would give the rows new instances.
        AssertAsReloaded(mediaRepository);
    }

    [Fact]
    public void AChapterStartGivesTheCachedChatsTheirPlacesAcrossBlocksAndAGatheredGameKeepsTheOldOnes()
    {
        // Three blocks of rows, each chat one place further down than the one before, and two that only the savegame has.
        Database.GetDbManager().InsertAll(Enumerable.Range(10, 140).Select(id => Chat(id, sort: id)));
        Database.GetDbSavegameManager().InsertAll([Chat(500, sort: 15), Chat(501, sort: 15)]);
        chatTypesRepository.DispatchRepoUpdated();
        var held = ChatTypesRepository.entities!;
        var order = held.Select(chat => chat.id).ToList();
        var gathered = SavegameData.Gather(automatic: true).chatTypes;
        // The values are copied out, so that a later change to the gathered chats themselves would
        // show.
        var places = gathered.Select(chat => (chat.id, chat.sort, chat.active)).ToList();

        // From the third block, one of the savegame's, from the first, and the one already at the top.
        foreach (var top in new[] { 140, 501, 20, 20 })
        {
            // Puts the chat at the top with sort 0 and marks it active; the others keep their
            // order below it.
            ChatTypesController.ActiveChatType(top);
            AssertAsReloaded(chatTypesRepository);
            Assert.Equal(
                (top, 0, 1),
                (chatTypesRepository.All[0].id, chatTypesRepository.All[0].sort, chatTypesRepository.All[0].active)
            );
        }
        // The last one activated comes first: 20, 501, 140, then the former order 2, 3, 4, 1, 10.
        // Activating 20 a second time changes nothing in it.
        Assert.Equal([20, 501, 140, 2, 3, 4, 1, 10], chatTypesRepository.All.Take(8).Select(chat => chat.id));
        // Three activated chats, four early ones and 10 to 14 fill the first twelve places. Chat
        // 501 has left its place after 500, and so 16 follows.
        Assert.Equal([15, 500, 16], chatTypesRepository.All.Skip(12).Take(3).Select(chat => chat.id));
        // Four chats from the constructor, 140 added to the pack and two in the savegame.
        Assert.Equal(146, chatTypesRepository.All.Count);
        Assert.Equal(order, held.Select(chat => chat.id));
        Assert.Equal(places, gathered.Select(chat => (chat.id, chat.sort, chat.active)));
    }

    [Fact]
    public void AnEmptyTableTakesARowThatAWriteNamedWhileItWasNowhere()
    {
        // No tutorial 7 exists yet, so there is no row to change. The insert that follows must
        // still bring it into the cache, once.
        tutorialsRepository.Update(new Tutorials { id = 7, status = 1 });
        tutorialsRepository.Insert(new Tutorials { id = 7, kind = "hint" });
        tutorialsRepository.Update(new Tutorials { id = 7, kind = "seen" });

        Assert.Equal(["seen"], tutorialsRepository.All.Select(row => row.kind));
        AssertAsReloaded(tutorialsRepository);
    }

    [Fact]
    public void AWriteThatIsNotDispatchedShowsWithTheNextOneThatIs()
    {
        variablesRepository.Update($"value = 'later'", $"id = {1}", dispatchUpdate: false);
        // The database already has 'later', but the cache is not told and goes on with the old
        // value.
        Assert.Equal("x", variablesRepository.FindById(1)!.value);

        // Names only row 2, yet its dispatch must also refresh row 1, which the silent write left
        // stale.
        variablesRepository.Update($"value = 'now'", $"id = {2}");
        Assert.Equal(["later", "now"], variablesRepository.All.Select(variable => variable.value));
        AssertAsReloaded(variablesRepository);
    }

    [Fact]
    public void ARollbackPutsBackTheRowsThatWereRefreshed()
    {
        Assert.Throws<TimeoutException>(() =>
            Database.Transaction(() =>
            {
                variablesRepository.SetValue(1, "lost");
                ChatTypesController.ActiveChatType(2);
                mediaRepository.Insert(new Media { id = 11, sort = 6 });
                // Inside the transaction the cache already shows the write, so the rollback has
                // refreshed rows to undo, not just the database.
                Assert.Equal("lost", variablesRepository.FindById(1)!.value);
                throw new TimeoutException();
            })
        );

        Assert.Equal(["x", "y"], variablesRepository.All.Select(variable => variable.value));
        Assert.Equal([2, 3, 4, 1], chatTypesRepository.All.Select(chat => chat.id));
        Assert.Equal([10], mediaRepository.All.Select(medium => medium.id));
        AssertAsReloaded(chatTypesRepository);
    }

    [Fact]
    public void TheMessageClockLeavesTheSettingsRowAsAReloadReadsItAndARollbackPutsItBack()
    {
        settingsRepository.Update($"currency = 5");
        var before = SettingsRow;

        NodesRepository.SetClock(new DateTime(2026, 5, 17, 9, 30, 0));
        // The clock gives a new row instead of changing the old one, so whoever holds the old one
        // sees no change.
        Assert.NotSame(before, SettingsRow);
        Assert.Equal(("17.05.2026 09:30:00", 5), (SettingsRow.node_time, SettingsRow.currency));
        // Taken before SetEntities replaces the row, to compare the patched row with the one read
        // from the database.
        var patched = JsonText.Write(SettingsRow);
        settingsRepository.SetEntities();
        Assert.Equal(JsonText.Write(SettingsRow), patched);

        Assert.Throws<TimeoutException>(() =>
            Database.Transaction(() =>
            {
                NodesRepository.SetClock(new DateTime(2026, 5, 17, 10, 0, 0));
                throw new TimeoutException();
            })
        );
        Assert.Equal("17.05.2026 09:30:00", SettingsRow.node_time);
    }

    /// <summary>
    /// Compares both caches after the write, whichever it touched. The comparison reloads them, so
    /// an error cannot carry over into the next step.
    /// </summary>
    void Step(Action write)
    {
        write();
        AssertAsReloaded(chatTypesRepository);
        AssertAsReloaded(mediaRepository);
    }

    static void AssertAsReloaded<T>(AbstractRepository<T> repository)
        where T : class, IRecord, new()
    {
        // The text must be taken before SetEntities, which overwrites the same static list.
        var refreshed = JsonText.Write(AbstractRepository<T>.entities);
        repository.SetEntities();
        Assert.Equal(JsonText.Write(AbstractRepository<T>.entities), refreshed);
    }

    static Chat_types Chat(int id, int sort) =>
        new()
        {
            id = id,
            sort = sort,
            name = $"chat {id}",
            is_available = 1,
        };
}
