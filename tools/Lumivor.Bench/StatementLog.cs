using System.Diagnostics;
using System.Text;
using Lumivor.Game.ContentDb.Storage;
using Microsoft.Data.Sqlite;

namespace Lumivor.Bench;

/// <summary>
/// The statements that the game runs, frame by frame, and their replay on copies of the same files, each prepared once
/// and run on SQLite directly, with nothing of the game around them: what the statements alone cost.
/// </summary>
sealed class StatementLog : IDisposable
{
    readonly TemporaryFolder folder = new();
    readonly DatabaseManager[] managers =
    [
        Database.GetDbSavegameManager(),
        Database.GetDbManager(),
        Database.RequireDbTextManager(),
    ];

    const int NoText = -1;
    const int Null = -2;

    // Kept as numbers and bytes in room made beforehand, nothing that the collector must follow: holding the
    // statements themselves, some 200,000 objects from the young generation, made each collection of the game's take
    // up to 14 ms, where it takes 1 to 2.
    // By the game's own prepared statement, which stands for one text on one file; -1 for one that is not kept.
    readonly Dictionary<PreparedStatement, int> shapeIds = [];
    readonly List<(DatabaseManager File, string Shape)> shapes = [];
    readonly List<(int Shape, int FirstValue)> statements;
    readonly List<int> numbers;

    // Where a text value lies in the bytes, or NoText for a number, or Null.
    readonly List<(int Start, int Length)> texts;
    byte[] bytes;
    int used;
    readonly List<int> frameStarts;
    readonly List<int> messageEnds;

    /// <summary>Copies the three files as they stand, and from now on keeps every statement.</summary>
    /// <param name="messages">How many are to come, to make room for them beforehand.</param>
    public StatementLog(int messages)
    {
        statements = new(messages * 32);
        numbers = new(messages * 96);
        texts = new(messages * 96);
        bytes = new byte[messages * 4096];
        frameStarts = new(messages * 4);
        messageEnds = new(messages);
        foreach (var manager in managers)
            SavegameCopy.Of(manager, CopyOf(manager));
        DatabaseManager.Running.Add(Keep);
    }

    public int Messages => messageEnds.Count;

    /// <summary>The statements from here on belong to the next frame.</summary>
    public void BeginFrame() => frameStarts.Add(statements.Count);

    /// <summary>The frames so far belong to messages that are now delivered.</summary>
    public void EndMessage() => messageEnds.Add(frameStarts.Count);

    public void Stop() => DatabaseManager.Running.Remove(Keep);

    /// <summary>
    /// Runs the statements of each message on the copies, as the game ran them frame by frame, and gives each message's
    /// time. Paced, each frame begins a frame after the one before, as the window begins them.
    /// </summary>
    public List<double> Replay(double? frameSeconds)
    {
        Stop();
        using var savegame = SavegameFile.OpenLikeSavegame(CopyOf(managers[0]));
        using var content = OpenPack(CopyOf(managers[1]));
        using var text = OpenPack(CopyOf(managers[2]));
        var prepared = new Dictionary<(DatabaseManager, string), PreparedStatement>();
        try
        {
            var connections = new Dictionary<DatabaseManager, SqliteConnection>
            {
                [managers[0]] = savegame,
                [managers[1]] = content,
                [managers[2]] = text,
            };
            // Prepared once and ahead of the timing, as the game has them prepared after its first messages.
            var steps = statements
                .Select(
                    (entry, i) =>
                    {
                        var (file, shape) = shapes[entry.Shape];
                        var end = i + 1 < statements.Count ? statements[i + 1].FirstValue : numbers.Count;
                        var sql = Rebuild(shape, entry.FirstValue, end);
                        if (!prepared.TryGetValue((file, shape), out var statement))
                            prepared[(file, shape)] = statement = new PreparedStatement(connections[file], sql);
                        return (Statement: statement, Sql: sql);
                    }
                )
                .ToList();
            frameStarts.Add(statements.Count);
            var times = new List<double>();
            var frame = 0;
            var pacer = new Pacer(frameSeconds);
            foreach (var end in messageEnds)
            {
                var spent = 0.0;
                for (; frame < end; frame++)
                {
                    var start = Stopwatch.GetTimestamp();
                    for (var i = frameStarts[frame]; i < frameStarts[frame + 1]; i++)
                        steps[i].Statement.Execute(steps[i].Sql);
                    spent += Stopwatch.GetElapsedTime(start).TotalMilliseconds;
                    pacer.AwaitNextFrame(start);
                }
                times.Add(spent);
            }
            return times;
        }
        finally
        {
            foreach (var statement in prepared.Values)
                statement.Dispose();
        }
    }

    public void Dispose()
    {
        Stop();
        folder.Dispose();
    }

    void Keep(DatabaseManager file, Sql sql, PreparedStatement prepared)
    {
        if (!shapeIds.TryGetValue(prepared, out var id))
        {
            var shape = sql.Shape;
            // The lending of the file to the checkpoint's connection, which a bare connection has no need of.
            var lending = shape.StartsWith("PRAGMA", StringComparison.Ordinal) || shape == LendingRead;
            shapeIds[prepared] = id = lending ? -1 : shapes.Count;
            if (!lending)
                shapes.Add((file, shape));
        }
        if (id < 0)
            return;
        statements.Add((id, numbers.Count));
        foreach (var value in sql.Values)
        {
            numbers.Add(value is int number ? number : 0);
            texts.Add(value is string text ? Store(text) : (value is null ? Null : NoText, 0));
        }
    }

    (int Start, int Length) Store(string text)
    {
        var length = Encoding.UTF8.GetByteCount(text);
        if (used + length > bytes.Length)
            Array.Resize(ref bytes, Math.Max(bytes.Length * 2, used + length));
        Encoding.UTF8.GetBytes(text, bytes.AsSpan(used));
        used += length;
        return (used - length, length);
    }

    // The values of a statement are whole numbers or texts, as its holes take them.
    Sql Rebuild(string shape, int first, int end)
    {
        var parts = shape.Split('\0');
        var sql = new Sql(shape.Length, end - first);
        sql.AppendLiteral(parts[0]);
        for (var i = first; i < end; i++)
        {
            if (texts[i] is (NoText, _))
                sql.AppendFormatted(numbers[i]);
            else if (texts[i] is (Null, _))
                sql.AppendFormatted((string?)null);
            else
                sql.AppendFormatted(Encoding.UTF8.GetString(bytes, texts[i].Start, texts[i].Length));
            sql.AppendLiteral(parts[i - first + 1]);
        }
        return sql;
    }

    const string LendingRead = "SELECT 1 FROM sqlite_master LIMIT 1";

    string CopyOf(DatabaseManager manager) => Path.Combine(folder.Path, manager.File.Name);

    // As the game opens a pack: its own journal, and the lock kept.
    static SqliteConnection OpenPack(string path)
    {
        var connection = new SqliteConnection($"Data Source={path};Pooling=False");
        connection.Open();
        using var command = new SqliteCommand("PRAGMA locking_mode = EXCLUSIVE", connection);
        command.ExecuteNonQuery();
        return connection;
    }
}

/// <summary>Begins each frame a frame after the one before, as the window does, or at once when there is no pace.</summary>
sealed class Pacer(double? frameSeconds)
{
    /// <param name="frameStart">When the frame that has just ended began.</param>
    public void AwaitNextFrame(long frameStart)
    {
        if (frameSeconds is not { } frame)
            return;
        var rest = frame - Stopwatch.GetElapsedTime(frameStart).TotalSeconds;
        if (rest > 0)
            Thread.Sleep(TimeSpan.FromSeconds(rest));
    }
}
