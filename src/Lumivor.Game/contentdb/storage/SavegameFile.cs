using Microsoft.Data.Sqlite;

namespace Lumivor.Game.ContentDb.Storage;

/// <summary>The player's progress. It cannot be fetched again, so a damaged file is reported and never replaced.</summary>
public sealed class SavegameFile()
    : DatabaseFile(
        "Savegame.sqllite",
        requiredTables: ["settings"],
        scripts: ["tables", "texts", "indexes", "savegame-schedule", "savegame-claims"]
    )
{
    /// <summary>
    /// An earlier layout kept the progress in the content file, which then becomes the savegame. Call this before the
    /// databases are opened. A content pack has no settings row and stays where it is.
    /// </summary>
    public void AdoptSingleFileLayout()
    {
        if (!Exists && Content.Exists && FindDamage(Content.FullPath) is null)
            MoveIntoPlace(Content.FullPath);
    }

    internal override SqliteConnection Open()
    {
        if (!Exists)
            WriteTemplate();
        else if (FindDamage(FullPath) is { } damage)
            throw new DamagedSavegameException(FullPath, damage);

        var connection = Connect(FullPath);
        try
        {
            Run(connection, "PRAGMA journal_mode = WAL");
            Run(connection, "PRAGMA synchronous = NORMAL");
            Complete(connection);
            return connection;
        }
        catch
        {
            connection.Dispose();
            throw;
        }
    }

    protected override string? Inspect(SqliteConnection connection) =>
        base.Inspect(connection)
        ?? (Run(connection, "SELECT 1 FROM settings") is null ? "The settings row is missing." : null);
}
