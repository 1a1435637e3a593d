/*
 * Checks the rules shared by the table repositories, mostly on three variables seeded into the
 * pack. A write puts a copy of the row into the savegame, the copy hides the pack's row, and a
 * cache of the merged rows answers reads until it is refreshed. Values looks at that cache and
 * CopiedIds at the savegame table, so comparing them tells a stale cache from a missing write.
 * Further tests cover nested transactions, the hand-over mark in the settings and teardown.
 */
namespace Lumivor.Game.Tests.ContentDb;

public sealed class RepositoryTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so the rows start fresh every
    /// time. The gap before id 5 keeps ids and positions apart.
    /// </summary>
    readonly TestGame game = new(
        new Variables
        {
            id = 1,
            name = "mood",
            value = "calm",
            value_default = "calm",
        },
        new Variables
        {
            id = 2,
            name = "score",
            value = "3",
            value_default = "0",
        },
        new Variables
        {
            id = 5,
            name = "speedcode",
            value = "0",
            value_default = "0",
        }
    );

    static IEnumerable<string?> Values => variablesRepository.All.Select(variable => variable.value);

    static IEnumerable<int> CopiedIds =>
        Database.GetDbSavegameManager().Query<Variables>($"SELECT id FROM variables").Select(row => row.id);

    public void Dispose() => game.Dispose();

    [Fact]
    public void AnUpdateCopiesOnlyItsRowsAndLeavesTheContentFileAlone()
    {
        var before = File.ReadAllBytes(DatabaseFile.Content.FullPath);
        // The text holds a quote, a statement and two placeholder look-alikes. It has to come back
        // unchanged, because a value in an interpolation hole is bound as a parameter and not
        // pasted into the SQL.
        var hostile = "x'; DROP TABLE variables; -- ? @p1";

        variablesRepository.Update($"value = {hostile}", $"name = {"score"}");
        game.Relaunch();

        Assert.Equal(["calm", hostile, "0"], Values);
        Assert.Equal([2], CopiedIds);
        Assert.Equal(before, File.ReadAllBytes(DatabaseFile.Content.FullPath));
    }

    [Fact]
    public void ACopyWinsWholeUntilItIsDeleted()
    {
        variablesRepository.Insert(new Variables { id = 0, value = "mine" });
        // The value is left null on purpose: the copy replaces the whole row, so the pack's "3"
        // must not show through until the copy is deleted.
        variablesRepository.Update(new Variables { id = 2, name = "score" });
        Assert.Equal(["calm", null, "0", "mine"], Values);

        variablesRepository.Delete($"id = {2}");
        Assert.Equal(["calm", "3", "0", "mine"], Values);

        // Clearing the table does not touch the cache, so row 0 can still be found until the
        // update is dispatched.
        variablesRepository.ClearTable();
        Assert.NotNull(variablesRepository.FindById(0));
        variablesRepository.DispatchRepoUpdated();
        Assert.Null(variablesRepository.FindById(0));
    }

    [Fact]
    public void AWriteIsAnnouncedOnceWithTheCacheUpToDate()
    {
        var seen = new List<string?>();
        // The handler reads the value at the moment of the event. Seeing "1" proves that the cache
        // is refreshed before listeners run.
        VariablesRepository.onRepoUpdated.Add(() => seen.Add(VariablesRepository.speedcode));

        variablesRepository.Update($"value = '1'");
        // Without a dispatch there is neither an event nor a refresh, so Values still shows "1"
        // for row 1 and not "quiet".
        variablesRepository.Update(new Variables { id = 1, value = "quiet" }, dispatchUpdate: false);
        Assert.Equal(["1"], seen);
        Assert.Equal(["1", "1", "1"], Values);

        // A restart sets each value to its default. Row 1 was overwritten whole by an object
        // without a default, hence the null.
        variablesRepository.Restart();
        Assert.Equal([null, "0", "0"], Values);
    }

    /// <summary>
    /// With no conditions, AND matches every row and OR none. Values are compared as text, so "05"
    /// is not 5, and column names are case-sensitive: "Name=mood id=1" finds row 1 through its id
    /// alone, and just with OR.
    /// </summary>
    [Theory]
    [InlineData("", new[] { 1, 2, 5 }, new int[0])]
    [InlineData("id=5", new[] { 5 }, new[] { 5 })]
    [InlineData("id=05", new int[0], new int[0])]
    [InlineData("type=", new int[0], new int[0])]
    [InlineData("Name=mood id=1", new int[0], new[] { 1 })]
    [InlineData("value_default=0 name=score", new[] { 2 }, new[] { 2, 5 })]
    public void CacheQueriesCompareTheExactText(string entries, int[] all, int[] any)
    {
        var query = entries
            .Split(' ', StringSplitOptions.RemoveEmptyEntries)
            .Select(entry => entry.Split('='))
            .ToDictionary(pair => pair[0], pair => pair[1]);

        Assert.Equal(all, variablesRepository.QueryAND(query).Select(row => row.id));
        Assert.Equal(any, variablesRepository.QueryOR(query).Select(row => row.id));
    }

    [Fact]
    public void MergeItemsFallsBackOnlyForNullText()
    {
        // The second row wins even with a sort of 0 or an empty text; the first fills in only the
        // day, which is null in the second.
        var merged = ChaptersRepository.MergeItems(
            new Chapters
            {
                sort = 7,
                day = "1",
                start = "1",
            },
            new Chapters { start = "" }
        );

        Assert.Equal((0, "1", ""), (merged.sort, merged.day, merged.start));
    }

    [Fact]
    public void ARollbackUndoesOnlyItsOwnLevelAndReloadsTheCaches()
    {
        var commits = 0;
        Database.GetDbSavegameManager().Committed.Add(() => commits++);

        // The inner failure is caught inside the outer transaction, so 20 is undone while 10 stays
        // and is committed. The later failure with 30 has no outer level and leaves nothing, so
        // the commit count remains 1.
        Database.Transaction(() =>
        {
            settingsRepository.Update($"currency = {10}");
            Assert.Throws<TimeoutException>(() => WriteAndFail(currency: 20));
            Assert.Equal(10, SettingsRow.currency);
        });
        Assert.Throws<TimeoutException>(() => WriteAndFail(currency: 30));

        Assert.Equal(1, commits);
        Assert.Equal(10, SettingsRow.currency);
        Assert.Equal(["calm", "3", "0"], Values);
        Assert.Empty(CopiedIds);
        Assert.False(Database.GetDbSavegameManager().IsInTransaction);

        static void WriteAndFail(int currency) =>
            Database.Transaction(() =>
            {
                settingsRepository.Update($"currency = {currency}");
                // This nested transaction completes before the exception, yet it must be undone
                // along with the level around it.
                variablesRepository.Update($"value = 'lost'", beginTransaction: true);
                throw new TimeoutException();
            });
    }

    [Theory]
    [InlineData("a wait that ends", false)]
    [InlineData("a write of several columns", false)]
    [InlineData("a whole row read before the hand-over", false)]
    [InlineData("a new game", true)]
    public void OnlyANewGameLiftsTheHandOverMark(string writer, bool lifts)
    {
        // Copied before the mark is set, so that writing the whole row back later carries an
        // outdated wait_for_node.
        var before = RecordMap<Settings>.Copy(SettingsRow);
        settingsRepository.Update($"wait_for_node = {Settings.HandedOver}");

        switch (writer)
        {
            case "a wait that ends":
                settingsRepository.Update($"wait_for_node = 0");
                break;
            case "a write of several columns":
                settingsRepository.Update($"wait_for_node = 7, currency = 5");
                break;
            case "a whole row read before the hand-over":
                before.currency = 5;
                settingsRepository.UpdateObject(before);
                break;
            default:
                settingsRepository.StartAnew($"wait_for_node = 0, currency = 5");
                break;
        }

        // Read from the savegame directly, so the cached row can be compared with it. Where the
        // mark holds, the other column of the same write must still get through, which is why
        // currency is 5 there.
        var stored = Database.GetDbSavegameManager().QueryInt($"SELECT wait_for_node FROM settings");
        Assert.Equal(lifts ? 0 : Settings.HandedOver, stored);
        Assert.Equal((stored, writer == "a wait that ends" ? 0 : 5), (SettingsRow.wait_for_node, SettingsRow.currency));
    }

    [Fact]
    public void NothingIsSavedOfATransactionThatSqliteGaveUp()
    {
        Assert.Throws<InvalidOperationException>(() =>
            Database.Transaction(() =>
            {
                settingsRepository.Update($"currency = 1");
                // The settings row with id 1 already exists, and on such a conflict OR ROLLBACK
                // makes SQLite end the whole transaction, not just the statement. The write after
                // it would otherwise be stored on its own.
                Assert.ThrowsAny<Exception>(() =>
                    Database.GetDbSavegameManager().Execute($"INSERT OR ROLLBACK INTO settings (id) VALUES (1)")
                );
                settingsRepository.Update($"currency = 2");
            })
        );

        Assert.Equal(0, SettingsRow.currency);
    }

    [Fact]
    public void ASecondManagerRemovesItselfAndATeardownDropsTheCaches()
    {
        var repository = variablesRepository;
        game.LoadData();
        Assert.Same(repository, variablesRepository);

        // An empty AND query normally returns every row, so an empty result shows that the cache
        // is gone. Loading again fills it from the databases.
        ForceDestroy();
        Assert.Null(variablesRepository.FindById(1));
        Assert.Empty(variablesRepository.QueryAND([]));

        game.LoadData();
        Assert.Equal(["calm", "3", "0"], Values);
    }
}
