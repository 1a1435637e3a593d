using System.Reflection;
using Microsoft.Data.Sqlite;
using SQLitePCL;

namespace Lumivor.Game.Tests.ContentDb;

public sealed class AfterCommitTests
{
    [Fact]
    public void ActionsWaitForTheOutermostCommitAndFallWithTheirOwnTransaction()
    {
        using var game = new TestGame();
        var savegame = Database.GetDbSavegameManager();
        var done = new List<string>();

        savegame.Transaction(() =>
        {
            savegame.Transaction(() => savegame.AfterCommit(() => done.Add("kept")));
            savegame.BeginTransaction();
            savegame.Transaction(() => savegame.AfterCommit(() => done.Add("undone")));
            savegame.Rollback();
            Assert.Empty(done);
        });
        savegame.AfterCommit(() => done.Add("at once"));

        Assert.Equal(["kept", "at once"], done);
    }

    [Theory]
    [InlineData("a listener of the commit")]
    [InlineData("a statement of the checkpoint's bookkeeping")]
    public void ACommitStaysACommitWhateverFailsAfterIt(string failing)
    {
        using var game = new TestGame();
        game.ExpectError("after a commit");
        var savegame = Database.GetDbSavegameManager();
        var fault = new StatementFault(savegame);
        var failures = 0;
        savegame.Committed.Add(() =>
        {
            if (failures >= 0 && failing == "a listener of the commit")
                throw new TimeoutException("A listener failed.");
        });

        // A checkpoint begins at the end of a frame once a few dozen commits have come, and ends as the next frame
        // begins; its lend or unlend then fails.
        for (var currency = 1; currency <= 100; currency++)
        {
            var done = false;
            Database.Transaction(() =>
            {
                settingsRepository.Update($"currency = {currency}");
                Database.AfterCommit(() => done = true);
            });
            if (currency % 10 == 0)
            {
                if (failing != "a listener of the commit")
                    fault.Arm();
                game.Step();
                failures += fault.Disarm() ? 1 : 0;
            }

            Assert.True(done);
            Assert.Equal(currency, savegame.QueryInt($"SELECT currency FROM settings"));
            Assert.False(savegame.IsInTransaction);
        }
        if (failing != "a listener of the commit")
            Assert.True(failures > 0);

        // Closing waits for the checkpoint in flight, so that nothing is lent any more. The file is lent as before.
        failures = -1;
        savegame.Close();
        settingsRepository.Update($"currency = 7");
        Assert.Equal(7L, savegame.Lending(ReadCurrencyBeside));
    }

    static object? ReadCurrencyBeside()
    {
        using var reader = new SqliteConnection(
            $"Data Source={DatabaseFile.Savegame.FullPath};Mode=ReadOnly;Pooling=False;Default Timeout=1"
        );
        reader.Open();
        using var command = new SqliteCommand("SELECT currency FROM settings", reader);
        return command.ExecuteScalar();
    }

    // Fails the first statement that the game's connection runs once armed, as a full disk or a lost file would.
    sealed class StatementFault
    {
        bool armed;
        bool fired;

        public StatementFault(DatabaseManager manager)
        {
            manager.QueryInt($"SELECT 1");
            var connection = (SqliteConnection)
                typeof(DatabaseManager)
                    .GetField("connection", BindingFlags.NonPublic | BindingFlags.Instance)!
                    .GetValue(manager)!;
            raw.sqlite3_progress_handler(connection.Handle, 1, _ => Fire() ? 1 : 0, null);
        }

        bool Fire()
        {
            if (!armed)
                return false;
            (armed, fired) = (false, true);
            return true;
        }

        public void Arm() => (armed, fired) = (true, false);

        /// <summary>Whether a statement failed since it was armed.</summary>
        public bool Disarm()
        {
            armed = false;
            return fired;
        }
    }
}
