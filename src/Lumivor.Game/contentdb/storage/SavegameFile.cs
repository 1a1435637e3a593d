using System.Globalization;
using Microsoft.Data.Sqlite;

namespace Lumivor.Game.ContentDb.Storage;

/// <summary>The player's progress. It cannot be fetched again, so a damaged file is reported and never replaced.</summary>
public sealed class SavegameFile()
    : DatabaseFile(
        "Savegame.sqllite",
        requiredTables: ["settings"],
        scripts: ["tables", "texts", "indexes", "savegame-schedule", "savegame-claims", "savegame-moves"]
    )
{
    /// <summary>
    /// An earlier layout kept the progress in the content file, which then becomes the savegame. Call this before the
    /// databases are opened. A content pack has no settings row and stays where it is.
    /// </summary>
    public void AdoptSingleFileLayout()
    {
        if (Exists || !Content.Exists)
            return;
        // Once the savegame is erased in a session, the game's connection still keeps the content file locked.
        var owner = Database.FindDbManager();
        bool IsSavegame() => FindDamage(Content.FullPath) is null;
        if (owner is null ? !IsSavegame() : !owner.Lending(IsSavegame))
            return;
        if (owner is null)
            MoveIntoPlace(Content.FullPath);
        else
            owner.WhileClosed(() => MoveIntoPlace(Content.FullPath));
    }

    /// <summary>
    /// Moves a damaged file aside, with its journals, under a name of its own beside it, so that a new game can begin
    /// and the old one can still be mended by hand. Answers the new path.
    /// </summary>
    public string SetAside()
    {
        var stamp = Time.LocalNow.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        var kept = System.IO.Path.Combine(Device.DataFolder, $"Savegame.damaged-{stamp}.sqllite");
        for (var n = 2; File.Exists(kept); n++)
            kept = System.IO.Path.Combine(Device.DataFolder, $"Savegame.damaged-{stamp}-{n}.sqllite");
        // The journals first: a write-ahead log without its file would be played into the next one.
        foreach (var journal in (string[])["-journal", "-wal", "-shm"])
            if (File.Exists(FullPath + journal))
                File.Move(FullPath + journal, kept + journal);
        File.Move(FullPath, kept);
        return kept;
    }

    internal override SqliteConnection Open()
    {
        if (!Exists)
            WriteTemplate();
        else if (FindDamageOnce(FullPath) is { } damage)
            throw new DamagedSavegameException(FullPath, damage);

        var connection = Connect(FullPath);
        try
        {
            Journal(connection);
            Complete(connection);
            return KeepingLock(connection);
        }
        catch
        {
            connection.Dispose();
            throw;
        }
    }

    /// <summary>A new database set up as the game's savegame is, for a reference that must cost what the game pays.</summary>
    internal static SqliteConnection OpenLikeSavegame(string path)
    {
        var connection = Connect(path, SqliteOpenMode.ReadWriteCreate);
        Journal(connection);
        return KeepingLock(connection);
    }

    static void Journal(SqliteConnection connection)
    {
        Run(connection, "PRAGMA journal_mode = WAL");
        Run(connection, "PRAGMA synchronous = NORMAL");
        // Checkpoints run on a worker, which also begins the log anew and cuts it back (DatabaseManager.Checkpoints).
        Run(connection, "PRAGMA wal_autocheckpoint = 0");
    }

    internal override bool CheckpointsAside => true;

    protected override string? Inspect(SqliteConnection connection) =>
        base.Inspect(connection)
        ?? (Run(connection, "SELECT 1 FROM settings") is null ? "The settings row is missing." : null);
}
