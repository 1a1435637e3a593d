using Lumivor.Game.ContentDb.Storage;
using Lumivor.Headless;
using Microsoft.Data.Sqlite;

namespace Lumivor.Bench;

/// <summary>What one text message costs, against bare SQLite, against the size of the story, and at its slowest.</summary>
static class StepBench
{
    const int Rounds = 5;
    const int Samples = 500;
    const int Tail = 10_000;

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
                $"step: {small:0.000} ms, in a large story {large:0.000} ms, floor {floor:0.0000} ms"
            );
        yield return ("step_vs_floor", Timing.Median(rounds.Select(round => round.Small / round.Floor)));
        yield return ("step_growth", Timing.Median(rounds.Select(round => round.Large / round.Small)));

        var (times, during, rested) = Long(Tail);
        var sorted = times.Order().ToList();
        var (median, p99, max) = (sorted[sorted.Count / 2], sorted[sorted.Count * 99 / 100], sorted[^1]);
        Console.Error.WriteLine(
            $"step over {Tail} messages: median {median:0.000} ms, mean {times.Average():0.000} ms, p99 {p99:0.000} ms, "
                + $"max {max:0.000} ms; the write-ahead log stands at {during / 1024} KB, and at {rested / 1024} KB after a rest"
        );
        yield return ("step_p99_vs_median", p99 / median);
        yield return ("step_max_ms", max);
    }

    static double Step(int nodes, int finished)
    {
        using var story = new LinearStory(nodes);
        for (var i = 0; i < finished; i++)
            story.PlayMessage();
        return Timing.MedianMilliseconds(Samples, story.PlayMessage);
    }

    /// <summary>
    /// Every message of a long run, timed one by one, and the size of the savegame's log after it and after a rest. It is
    /// one chapter, begun before the timing, since a chapter start is another kind of message with figures of its own.
    /// </summary>
    static (List<double> Times, long During, long Rested) Long(int messages)
    {
        var nodes = messages + 100;
        using var story = new LinearStory(nodes, chapterLength: nodes);
        // The stories timed before leave garbage that the game would not have.
        GC.Collect();
        GC.WaitForPendingFinalizers();
        var times = Enumerable.Range(0, messages).Select(_ => Timing.Milliseconds(story.PlayMessage)).ToList();
        var during = WalBytes(story);
        // The story plays to its end, and then the game rests.
        story.AwaitsWork = true;
        for (var i = 0; i < 99; i++)
            story.PlayMessage();
        story.Wait(2);
        return (times, during, WalBytes(story));
    }

    static long WalBytes(HeadlessHost story)
    {
        var wal = new FileInfo(Path.Combine(story.DataFolder, DatabaseFile.Savegame.Name + "-wal"));
        return wal.Exists ? wal.Length : 0;
    }

    /// <summary>
    /// One transaction of ten writes on a connection set up as the savegame's: the same journal settings, the lock kept,
    /// begun and committed as the game does, and each statement prepared once and run on SQLite directly, as the game
    /// runs its single statements.
    /// </summary>
    static double Floor()
    {
        using var folder = new TemporaryFolder();
        using var connection = SavegameFile.OpenLikeSavegame(Path.Combine(folder.Path, "floor"));
        Run(connection, "CREATE TABLE items (id INTEGER PRIMARY KEY, value INTEGER)");
        // Begun and ended as the game's own transactions are, taking the write lock at once.
        Sql begin = $"BEGIN IMMEDIATE";
        Sql write = $"INSERT INTO items (value) VALUES ({1})";
        Sql commit = $"COMMIT";
        using var beginning = new PreparedStatement(connection, begin);
        using var writing = new PreparedStatement(connection, write);
        using var committing = new PreparedStatement(connection, commit);
        return Timing.MedianMilliseconds(
            10 * Samples,
            () =>
            {
                beginning.Execute(begin);
                for (var i = 0; i < 10; i++)
                    writing.Execute(write);
                committing.Execute(commit);
            }
        );
    }

    static void Run(SqliteConnection connection, string statement)
    {
        using var command = new SqliteCommand(statement, connection);
        command.ExecuteNonQuery();
    }
}
