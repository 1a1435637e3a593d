using Microsoft.Data.Sqlite;

namespace Lumivor.Bench;

/// <summary>What one text message costs, against bare SQLite and against the size of the story.</summary>
static class StepBench
{
    const int Rounds = 5;
    const int Samples = 500;

    public static IEnumerable<(string Name, double Value)> Measure()
    {
        // The large story goes first, so that the code is fully compiled before anything is timed.
        var rounds = Enumerable
            .Range(0, Rounds)
            .Select(_ =>
                (Large: Step(nodes: 100_000, finished: 10_000), Small: Step(nodes: 1_000, finished: 0), Floor: Floor())
            )
            .ToList();
        foreach (var (large, small, floor) in rounds)
            Console.Error.WriteLine(
                $"step: {small:0.000} ms, in a large story {large:0.000} ms, floor {floor:0.000} ms"
            );
        yield return ("step_vs_floor", Timing.Median(rounds.Select(round => round.Small / round.Floor)));
        yield return ("step_growth", Timing.Median(rounds.Select(round => round.Large / round.Small)));
    }

    static double Step(int nodes, int finished)
    {
        using var story = new LinearStory(nodes);
        for (var i = 0; i < finished; i++)
            story.PlayMessage();
        return Timing.MedianMilliseconds(Samples, story.PlayMessage);
    }

    /// <summary>One transaction of ten writes, with the savegame's journal settings.</summary>
    static double Floor()
    {
        using var folder = new TemporaryFolder();
        using var connection = new SqliteConnection($"Data Source={Path.Combine(folder.Path, "floor")};Pooling=False");
        connection.Open();
        using var setup = new SqliteCommand(
            """
            PRAGMA journal_mode = WAL;
            PRAGMA synchronous = NORMAL;
            CREATE TABLE items (id INTEGER PRIMARY KEY, value INTEGER);
            """,
            connection
        );
        setup.ExecuteNonQuery();
        using var begin = new SqliteCommand("BEGIN", connection);
        using var write = new SqliteCommand("INSERT INTO items (value) VALUES (1)", connection);
        using var commit = new SqliteCommand("COMMIT", connection);
        return Timing.MedianMilliseconds(
            10 * Samples,
            () =>
            {
                begin.ExecuteNonQuery();
                for (var i = 0; i < 10; i++)
                    write.ExecuteNonQuery();
                commit.ExecuteNonQuery();
            }
        );
    }
}
