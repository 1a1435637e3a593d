using Microsoft.Data.Sqlite;

namespace Lumivor.Game.ContentDb.Storage;

/// <summary>
/// Files that change with one savegame transaction, so that they are never seen with the rows of the other side of it.
/// They are put in place as its last writes, with the files that they replace kept aside, and a record of both is
/// committed first: whatever ends the transaction, a kill included, what it then holds decides whether the new files
/// stay or the kept ones come back.
/// </summary>
public sealed class FileMoves
{
    readonly List<Move> moves;

    FileMoves(List<Move> moves) => this.moves = moves;

    /// <summary>Writes the files beside their places and records them. Call it before the transaction begins.</summary>
    public static FileMoves Plan(IEnumerable<(string Path, byte[] Bytes)> files)
    {
        var moves = new List<Move>();
        try
        {
            foreach (var (path, bytes) in files)
            {
                var draft = AtomicFile.Aside(path, bytes);
                moves.Add(new(draft, path, File.Exists(path) ? AtomicFile.KeptName(path) : null));
            }
            if (moves.Count > 0)
                Database.Transaction(() =>
                {
                    foreach (var move in moves)
                        move.Id = Savegame.ExecuteReturningIds(
                            $"INSERT INTO file_moves (path, kept) VALUES ({Below(move.Path)}, {Below(move.Kept)}) RETURNING id"
                        )[0];
                });
            return new(moves);
        }
        catch
        {
            moves.ForEach(move => move.Draft.Dispose());
            throw;
        }
    }

    /// <summary>Puts the files in place. Call it inside the transaction, after its last statement.</summary>
    public void Make()
    {
        if (moves.Count == 0)
            return;
        Savegame.Execute($"UPDATE file_moves SET committed = 1 WHERE id IN (SELECT value FROM json_each({Ids}))");
        foreach (var move in moves)
            move.Draft.CommitKeeping(move.Kept);
    }

    /// <summary>Keeps the new files or puts the old ones back, as the transaction ended. Call it after, in any case.</summary>
    public void Settle()
    {
        try
        {
            if (moves.Count > 0)
            {
                var committed = Savegame.QueryInt(
                    $"SELECT COUNT(*) FROM file_moves WHERE committed = 1 AND id IN (SELECT value FROM json_each({Ids}))"
                );
                Settle(
                    moves.Select(move => new Row
                    {
                        id = move.Id,
                        path = move.Path,
                        kept = move.Kept,
                        committed = committed,
                    })
                );
            }
        }
        catch (SqliteException error)
        {
            // The record stays, and the next start settles the files before anything reads them.
            Log.Warning($"The files of a savegame write could not be settled: {error.Message}");
        }
        finally
        {
            moves.ForEach(move => move.Draft.Dispose());
        }
    }

    /// <summary>Settles what a killed process left. Call it at the start, before anything reads those files.</summary>
    public static void SettleLeftovers()
    {
        var rows = Savegame.Query<Row>($"SELECT id, path, kept, committed FROM file_moves");
        if (rows.Count == 0)
            return;
        Log.Info($"{rows.Count} files of a write that was cut short are settled.");
        foreach (var row in rows)
            (row.path, row.kept) = (Path.Combine(Device.DataFolder, row.path), InDataFolder(row.kept));
        Settle(rows);
    }

    static void Settle(IEnumerable<Row> rows)
    {
        var settled = new List<int>();
        try
        {
            foreach (var row in rows)
            {
                if (row.committed > 0)
                    AtomicFile.DiscardKept(row.kept);
                else
                    AtomicFile.PutBack(row.path, row.kept);
                settled.Add(row.id);
            }
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            // The record stays, and the next start tries again before anything reads the files.
            Log.Warning($"A file of the savegame could not be settled: {error.Message}");
        }
        if (settled.Count > 0)
            Savegame.Execute(
                $"DELETE FROM file_moves WHERE id IN (SELECT value FROM json_each({JsonText.Write(settled)}))"
            );
    }

    static DatabaseManager Savegame => Database.GetDbSavegameManager();

    string Ids => JsonText.Write(moves.Select(move => move.Id));

    // Relative, so that the record still holds when the data folder moves.
    static string? Below(string? path) => path is null ? null : Path.GetRelativePath(Device.DataFolder, path);

    static string? InDataFolder(string? path) => path is null ? null : Path.Combine(Device.DataFolder, path);

    sealed class Move(AtomicFile.Draft draft, string path, string? kept)
    {
        public AtomicFile.Draft Draft => draft;
        public string Path => path;
        public string? Kept => kept;
        public int Id { get; set; }
    }

    sealed class Row
    {
        public int id { get; set; }
        public string path { get; set; } = "";
        public string? kept { get; set; }
        public int committed { get; set; }
    }
}
