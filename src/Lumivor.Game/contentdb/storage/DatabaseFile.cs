using System.Collections.Immutable;
using Microsoft.Data.Sqlite;
using SQLitePCL;

namespace Lumivor.Game.ContentDb.Storage;

/// <summary>One of the three database files: where it lies, how an empty one is made and how damage is told.</summary>
[ProcessWide]
public abstract class DatabaseFile(string name, string[] requiredTables, string[] scripts)
{
    const int SqliteError = 1;
    const int SqliteCorrupt = 11;
    const int SqliteNotADatabase = 26;

    public static PackFile Content { get; } =
        new(
            "Stavrel.sqllite",
            requiredTables: ["nodes", "chapters", "chat_types", "variables"],
            scripts: ["tables", "texts", "indexes", "content-indexes"],
            versionColumn: nameof(Settings.dbversion),
            Database.GetDbManager
        );

    public static PackFile Text { get; } =
        new(
            "text.sqllite",
            requiredTables: ["texts", "settings"],
            scripts: ["texts", "text-indexes"],
            versionColumn: nameof(Settings.dbversion_lang),
            Database.RequireDbTextManager
        )
        {
            SettingsScript = "text-settings",
        };

    public static SavegameFile Savegame { get; } = new() { SettingsScript = "savegame-settings" };

    public string Name => name;

    /// <summary>How many whole-file checks this start has made, of any file.</summary>
    internal static int WholeChecks => Checked.Count;

    public string FullPath => Path.Combine(Device.DataFolder, name);

    public bool Exists => File.Exists(FullPath);

    string? SettingsScript { get; init; }

    string[] TemplateScripts => SettingsScript is { } settings ? [.. scripts, settings] : scripts;

    /// <summary>Why the file at the path is no sound database of this kind, or null when it is. Never changes it.</summary>
    public string? FindDamage(string path)
    {
        Interlocked.Increment(ref Checked.Count);
        try
        {
            // Closing a writable connection would fold a left-over write-ahead log into the file.
            var mode = File.Exists(path + "-wal") ? SqliteOpenMode.ReadOnly : SqliteOpenMode.ReadWrite;
            using var connection = Connect(path, mode);
            return Inspect(connection);
        }
        // A file that is merely locked or unreadable is not damaged, and must not be treated as if it were.
        catch (SqliteException error) when (error.SqliteErrorCode is SqliteError or SqliteCorrupt or SqliteNotADatabase)
        {
            return error.Message;
        }
    }

    /// <summary>As <see cref="FindDamage"/>, but a file found sound is taken as such until it is replaced or the game restarts.</summary>
    public string? FindDamageOnce(string path) => Checked.Has(path) ? null : Checked.Note(path, FindDamage(path));

    internal abstract SqliteConnection Open();

    /// <summary>The manager of the game's connection to the file, if it has one.</summary>
    internal virtual DatabaseManager? Manager => null;

    /// <summary>Whether the file has a write-ahead log that a worker copies into it, rather than a commit.</summary>
    internal virtual bool CheckpointsAside => false;

    /// <summary>A connection of its own, beside the game's, which must lend it the file first.</summary>
    internal SqliteConnection ConnectBeside() => Connect(FullPath);

    protected virtual string? Inspect(SqliteConnection connection)
    {
        if (Run(connection, "PRAGMA quick_check(1)") is string finding and not "ok")
            return finding;
        foreach (var table in requiredTables)
            Run(connection, $"SELECT id FROM {table} LIMIT 1");
        return null;
    }

    /// <summary>Puts an empty database in the file's place.</summary>
    protected void WriteTemplate()
    {
        var draft = FullPath + ".part";
        Directory.CreateDirectory(Device.DataFolder);
        File.Delete(draft);
        using (var connection = Connect(draft, SqliteOpenMode.ReadWriteCreate))
            RunScripts(connection, TemplateScripts);
        MoveIntoPlace(draft);
    }

    /// <summary>Adds the columns, tables and indexes that an older database, or one made elsewhere, lacks.</summary>
    protected void Complete(SqliteConnection connection)
    {
        using var template = Connect(":memory:");
        RunScripts(template, TemplateScripts);
        // Columns first, because the indexes need them.
        TableColumn.AddMissing(template, connection);
        RunScripts(connection, scripts);
    }

    /// <param name="sound">The file was checked before it was moved.</param>
    protected void MoveIntoPlace(string path, bool sound = false)
    {
        Checked.Forget(FullPath);
        DeleteJournals();
        File.Move(path, FullPath, overwrite: true);
        if (sound)
            Checked.Note(FullPath, null);
    }

    internal void Delete()
    {
        Checked.Forget(FullPath);
        File.Delete(FullPath);
        DeleteJournals();
    }

    // SQLite would play a journal of the previous file back into the next one.
    void DeleteJournals()
    {
        foreach (var journal in (string[])["-journal", "-wal", "-shm"])
            File.Delete(FullPath + journal);
    }

    // SQLite counts every allocation under one lock of the whole process, which each statement of the game's connection
    // then waits for while a checkpoint runs on a worker. Nothing reads those counts. It can only be switched off before
    // the first connection opens; afterwards SQLite refuses, and the counts stay on.
    [ProcessWide]
    static readonly Lazy<int> memoryCountsOff = new(() =>
    {
        Batteries_V2.Init();
        return raw.sqlite3_config(raw.SQLITE_CONFIG_MEMSTATUS, 0);
    });

    protected static SqliteConnection Connect(string path, SqliteOpenMode mode = SqliteOpenMode.ReadWrite)
    {
        _ = memoryCountsOff.Value;
        // A pooled connection would go on reading a file that has been replaced.
        var options = new SqliteConnectionStringBuilder
        {
            DataSource = path,
            Mode = mode,
            Pooling = false,
            DefaultTimeout = 5,
        };
        var connection = new SqliteConnection(options.ToString());
        connection.Open();
        // Statements that bypass the provider wait for a lock as its own do.
        raw.sqlite3_busy_timeout(connection.Handle, options.DefaultTimeout * 1000);
        return connection;
    }

    /// <summary>
    /// Makes the connection keep its lock on the file instead of taking it anew for every statement, which is most of
    /// what a read outside a transaction costs. The game's connection is the file's only one: one process has the data
    /// folder, and whatever opens the file beside it borrows the lock first (<see cref="DatabaseManager.Lending"/>).
    /// </summary>
    protected static SqliteConnection KeepingLock(SqliteConnection connection)
    {
        Run(connection, "PRAGMA locking_mode = EXCLUSIVE");
        return connection;
    }

    protected static object? Run(SqliteConnection connection, string statement)
    {
        using var command = new SqliteCommand(statement, connection);
        return command.ExecuteScalar();
    }

    static void RunScripts(SqliteConnection connection, string[] names)
    {
        var script = string.Join('\n', names.Select(ReadScript))
            .Replace("CREATE TABLE ", "CREATE TABLE IF NOT EXISTS ");
        using var transaction = connection.BeginTransaction();
        using var command = new SqliteCommand(script, connection, transaction);
        command.ExecuteNonQuery();
        transaction.Commit();
    }

    static string ReadScript(string name)
    {
        var resource = $"schema/{name}.sql";
        using var reader = new StreamReader(
            typeof(DatabaseFile).Assembly.GetManifestResourceStream(resource)
                ?? throw new FileNotFoundException($"{resource} is not embedded in the game.")
        );
        return reader.ReadToEnd();
    }

    // The whole-file check reads every page, so each file gets it once a start. Not process-wide: a restart checks again.
    // The set is replaced, never changed, so that what a start began with can be put back.
    static class Checked
    {
        static readonly Lock gate = new();
        static ImmutableHashSet<string> sound = [];

        /// <summary>How many whole-file checks this start has made, of any file.</summary>
        public static int Count;

        public static bool Has(string path)
        {
            lock (gate)
                return sound.Contains(Path.GetFullPath(path));
        }

        public static string? Note(string path, string? damage)
        {
            if (damage is null)
                lock (gate)
                    sound = sound.Add(Path.GetFullPath(path));
            return damage;
        }

        public static void Forget(string path)
        {
            lock (gate)
                sound = sound.Remove(Path.GetFullPath(path));
        }
    }
}
