using Microsoft.Data.Sqlite;

namespace Lumivor.Game.Tests.ContentDb;

public sealed class DatabaseFileTests : IDisposable
{
    readonly TestGame game = new(new Variables { id = 1, name = "old" });

    public static TheoryData<string> Damages => ["overwritten", "emptied", "cut short"];

    public void Dispose() => game.Dispose();

    // A kill aimed at a write listens to these; a cached table's writes run as queries that return their ids.
    [Fact]
    public void EveryStatementThatChangesTheSavegameIsAnnouncedAndNoRead()
    {
        var announced = new List<string>();
        Action<DatabaseManager, Sql> note = (manager, sql) =>
        {
            if (manager.File == DatabaseFile.Savegame)
                announced.Add(string.Join(' ', sql.ToString().Split(' ')[..2]));
        };
        DatabaseManager.Writing.Add(note);
        try
        {
            variablesRepository.SetValue("old", "first");
            variablesRepository.SetValue("old", "second");
            variablesRepository.Delete($"id = 1");
            settingsRepository.Update($"currency = 5");
            _ = claimsRepository.FindOpen();
        }
        finally
        {
            DatabaseManager.Writing.Remove(note);
        }

        Assert.Equal(
            ["INSERT INTO", "UPDATE variables", "UPDATE variables", "DELETE FROM", "UPDATE settings"],
            announced
        );
    }

    [Theory]
    [MemberData(nameof(Damages))]
    public void ADamagedSavegameIsNamedAndLeftAsItIs(string damage)
    {
        var path = DatabaseFile.Savegame.FullPath;
        Database.Close();
        var bytes = Damage(path, damage);

        var error = Assert.Throws<DamagedSavegameException>(Database.Open);

        Assert.Contains(path, error.Message);
        Assert.Throws<DamagedSavegameException>(() => settingsRepository.Update($"currency = 1"));
        Assert.Equal(bytes, File.ReadAllBytes(path));
    }

    [Theory]
    [MemberData(nameof(Damages))]
    public void ADamagedPackCountsAsNotInstalled(string damage)
    {
        settingsRepository.Update($"dbversion = 4, dbversion_lang = 9");
        Database.Close();

        Damage(DatabaseFile.Content.FullPath, damage);
        game.Relaunch();
        Assert.Equal((0, 9), (SettingsRow.dbversion, SettingsRow.dbversion_lang));
        Assert.Empty(variablesRepository.All);

        Damage(DatabaseFile.Text.FullPath, damage);
        game.Relaunch();
        Assert.Equal(0, SettingsRow.dbversion_lang);
    }

    [Fact]
    public void APackRemovedWhileTheGameRunsCountsAsNotInstalledAtOnce()
    {
        settingsRepository.Update($"dbversion = 4, dbversion_lang = 9");

        Database.GetDbManager().DeleteFile();
        Assert.Empty(Database.GetDbManager().Query<Variables>($"SELECT * FROM variables"));

        Assert.Equal((0, 9), (SettingsRow.dbversion, SettingsRow.dbversion_lang));
    }

    [Fact]
    public void APackMadeElsewhereIsCompletedAndInstalled()
    {
        var pack = WritePack(
            """
            PRAGMA journal_mode = WAL;
            CREATE TABLE nodes (id INTEGER PRIMARY KEY, chapter_id, chat_type_id, status, sort, unknown);
            CREATE TABLE chapters (ID INTEGER PRIMARY KEY);
            CREATE TABLE chat_types (id INTEGER PRIMARY KEY, sort);
            CREATE TABLE variables (id INTEGER PRIMARY KEY, name);
            INSERT INTO nodes VALUES (1, NULL, '7', 'open', '', 'extra');
            INSERT INTO variables VALUES (1, 'new');
            """
        );

        DatabaseFile.Content.Install(pack);
        ForceDestroy();
        game.LoadData();

        var node = Assert.Single(nodesRepository.FindLatestNodeByType("open"));
        Assert.Equal((0, 7, 0), (node.chapter_id, node.chat_type_id, node.sort));
        Assert.Equal("new", variablesRepository.FindById(1)?.name);
        Assert.Empty(nodesRepository.FindNodesPreviewByChatType(7));
        // The columns that the story filters on are indexed, in the tables that the pack has and those it lacked.
        Assert.Equal(
            5,
            Database
                .GetDbManager()
                .QueryInt(
                    $"""
                    SELECT COUNT(*) FROM sqlite_master WHERE name IN
                    ('nodes_by_status', 'chapters_by_active', 'variables_by_name', 'galleries_by_gallery_id', 'media_by_sort')
                    """
                )
        );
        Assert.False(File.Exists(DatabaseFile.Content.FullPath + "-wal"));
    }

    [Fact]
    public void AnOlderSavegameGetsTheColumnsItLacksAndKeepsItsProgress()
    {
        settingsRepository.Update($"currency = 12");
        Database.GetDbSavegameManager().Execute($"ALTER TABLE settings DROP writingspeed");
        Database.GetDbSavegameManager().Execute($"ALTER TABLE variables DROP value_default");

        game.Relaunch();
        variablesRepository.Update($"value = 'new'");

        Assert.Equal("new", variablesRepository.FindById(1)?.value);
        Assert.True(SettingsRow is { currency: 12, writingspeed: "normal" });
    }

    [Fact]
    public void APackWithoutTheStoryTablesIsRefused()
    {
        var pack = WritePack("CREATE TABLE texts (id INTEGER PRIMARY KEY)");

        Assert.Throws<InvalidDataException>(() => DatabaseFile.Content.Install(pack));

        game.Relaunch();
        Assert.Equal("old", variablesRepository.FindById(1)?.name);
    }

    [Fact]
    public void OnlyAContentFileWithProgressIsAdoptedAsTheSavegame()
    {
        var (savegame, content) = (DatabaseFile.Savegame, DatabaseFile.Content);
        settingsRepository.Update($"currency = 12");
        Database.Close();
        File.Move(savegame.FullPath, savegame.FullPath + ".old");

        savegame.AdoptSingleFileLayout();
        Assert.False(savegame.Exists);

        File.Move(savegame.FullPath + ".old", content.FullPath, overwrite: true);
        savegame.AdoptSingleFileLayout();
        game.Relaunch();
        Assert.Equal(12, SettingsRow.currency);
    }

    [Fact]
    public void TheGameKeepsItsFilesToItselfAndLendsThemToAnAttachOrAReaderBeside()
    {
        // A connection that has written holds its file whole, not only for reading.
        Database.GetDbManager().Insert(new Variables { id = 2, name = "written" });
        settingsRepository.Update($"currency = 7");
        var savegame = Database.GetDbSavegameManager();
        var beside = $"SELECT currency FROM settings";

        Assert.Equal(
            2,
            savegame.WithAttached(
                DatabaseFile.Content,
                "pack",
                () => savegame.QueryInt($"SELECT COUNT(*) FROM pack.variables")
            )
        );
        Assert.Throws<SqliteException>(() => ReadBeside(DatabaseFile.Savegame.FullPath, beside));
        Assert.Equal(7L, savegame.Lending(() => ReadBeside(DatabaseFile.Savegame.FullPath, beside)));

        settingsRepository.Update($"currency = 8");
        Assert.Equal(
            "written",
            Database.GetDbManager().Query<Variables>($"SELECT * FROM variables WHERE id = 2")[0].name
        );
        Assert.Equal(8, SettingsRow.currency);
    }

    [Fact]
    public void AWorkerCopiesTheLogIntoTheFileAsTheGameWritesOnSoThatItStaysSmallAndKeepsEveryCommit()
    {
        // As in a window, whose frames never wait for the worker.
        game.AwaitsWork = false;
        var log = new FileInfo(DatabaseFile.Savegame.FullPath + "-wal");
        var killed = Path.Combine(Device.DataFolder, "killed.sqllite");
        // The header of the log and one page, with which the worker begins it anew.
        const int OnePage = 32 + 24 + 4096;
        long largest = 0;
        for (var round = 0; round < 15; round++)
        {
            for (var i = 0; i < 200; i++)
            {
                Database.Transaction(() =>
                {
                    variablesRepository.SetValue(1, $"{round}.{i}");
                    settingsRepository.Update($"currency = {i}");
                });
                // A few commits a frame, as a story step has them.
                if (i % 3 == 2)
                    game.Step();
            }
            log.Refresh();
            largest = Math.Max(largest, log.Length);
            // A kill in the middle of play leaves the file and its log as they stand, a worker's copying included. Both
            // at one moment, as a kill does: the worker begins the log anew only under the files' lock, and a log begun
            // anew between copying the file and copying the log would belong to a later file.
            Database
                .GetDbSavegameManager()
                .Lending(() =>
                {
                    File.Copy(DatabaseFile.Savegame.FullPath, killed, overwrite: true);
                    File.Copy(log.FullName, killed + "-wal", overwrite: true);
                    return 0;
                });
            Assert.Equal($"{round}.199", ReadBeside(killed, "SELECT value FROM variables WHERE id = 1"));
            // A rest cuts the log back, once the worker has caught up.
            game.Until(
                () =>
                {
                    Work.WaitForAll(TimeSpan.FromSeconds(30));
                    log.Refresh();
                    return log.Length <= OnePage;
                },
                "the log to be cut back"
            );
        }

        // Without checkpoints, 3,000 commits make a log of some 25 MB.
        Assert.InRange(largest, 1, 4 << 20);
        Assert.Equal("14.199", variablesRepository.FindById(1)?.value);
    }

    // While the file is lent to a checkpoint, the worker may hold the log's write lock a moment when it reads it as
    // it is being written; a transaction that has read first must then wait for that lock, not be refused at once.
    [Fact]
    public void ATransactionThatReadsBeforeItWritesWaitsForAWriteLockHeldBesideTheLentFile()
    {
        var savegame = Database.GetDbSavegameManager();
        settingsRepository.Update($"currency = 1");
        using var held = new ManualResetEventSlim();
        savegame.Lending(() =>
        {
            var beside = Task.Run(() =>
            {
                using var connection = new SqliteConnection(
                    $"Data Source={DatabaseFile.Savegame.FullPath};Pooling=false"
                );
                connection.Open();
                using var begin = new SqliteCommand("BEGIN IMMEDIATE", connection);
                begin.ExecuteNonQuery();
                held.Set();
                Thread.Sleep(200);
                using var end = new SqliteCommand("ROLLBACK", connection);
                end.ExecuteNonQuery();
            });
            held.Wait();
            savegame.Transaction(() =>
            {
                var currency = savegame.QueryInt($"SELECT currency FROM settings");
                savegame.Execute($"UPDATE settings SET currency = {currency + 1}");
            });
            beside.Wait();
            return 0;
        });
        Assert.Equal(2L, ReadBeside(DatabaseFile.Savegame.FullPath, "SELECT currency FROM settings"));
    }

    // Waiting a second at most for a lock, so that a held one shows soon.
    static object? ReadBeside(string path, string query)
    {
        using var connection = new SqliteConnection($"Data Source={path};Pooling=false;Default Timeout=1");
        connection.Open();
        using var command = new SqliteCommand(query, connection);
        return command.ExecuteScalar();
    }

    static byte[] Damage(string path, string damage)
    {
        var bytes = File.ReadAllBytes(path);
        bytes = damage switch
        {
            "overwritten" => [.. bytes.Select(_ => (byte)'x')],
            "emptied" => [],
            _ => bytes[..(bytes.Length / 2)],
        };
        File.WriteAllBytes(path, bytes);
        return bytes;
    }

    static string WritePack(string script)
    {
        var path = Path.Combine(Device.DataFolder, "pack.sqllite");
        using var connection = new SqliteConnection($"Data Source={path};Pooling=false");
        connection.Open();
        using var command = new SqliteCommand(script, connection);
        command.ExecuteNonQuery();
        return path;
    }
}
