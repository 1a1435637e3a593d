using Microsoft.Data.Sqlite;

namespace Lumivor.Game.ContentDb.Storage;

/// <summary>The content or the text database. A pack replaces it whole, so a damaged one is simply fetched again.</summary>
public sealed class PackFile(
    string name,
    string[] requiredTables,
    string[] scripts,
    string versionColumn,
    Func<DatabaseManager> manager
) : DatabaseFile(name, requiredTables, scripts)
{
    /// <summary>Checks an unpacked database, gives it its indexes and makes it the working file by one rename.</summary>
    /// <exception cref="InvalidDataException">It is no sound pack; the working file stays as it was.</exception>
    public void Install(string path)
    {
        if (FindDamage(path) is { } damage)
            throw new InvalidDataException($"The pack for {Name} is damaged: {damage}");
        try
        {
            using var connection = Connect(path);
            // Without a write-ahead log the database stays one file.
            Run(connection, "PRAGMA journal_mode = DELETE");
            Complete(connection);
        }
        catch (SqliteException error)
        {
            throw new InvalidDataException($"The pack for {Name} cannot be prepared: {error.Message}", error);
        }
        manager().WhileClosed(() => MoveIntoPlace(path, sound: true));
    }

    internal override SqliteConnection Open()
    {
        if (!Exists)
        {
            Uninstall();
        }
        else if (FindDamageOnce(FullPath) is { } damage)
        {
            Log.Warning($"{Name} is damaged and will be fetched again: {damage}");
            Uninstall();
        }
        return KeepingLock(Connect(FullPath));
    }

    internal override DatabaseManager? Manager => manager();

    void Uninstall()
    {
        // The version goes first, so that an empty database never counts as installed. Once the repositories stand, the
        // write goes through them, as the cached row would go on naming the version.
        if (RepositoryManager.current is null)
            Database.GetDbSavegameManager().Execute($"UPDATE settings SET {Sql.Raw(versionColumn)} = 0");
        else
            settingsRepository.Update($"{Sql.Raw(versionColumn)} = 0");
        WriteTemplate();
    }
}
