using Microsoft.Data.Sqlite;

namespace Lumivor.Game.ContentDb.Storage;

/// <summary>The handle of one database file. Every operation opens the file first when it is closed.</summary>
public sealed partial class DatabaseManager(DatabaseFile file) : Component, IDisposable
{
    // One lock for all three files: a savegame transaction reads the content, and opening a pack can write the savegame.
    [ProcessWide]
    static readonly Lock gate = new();

    /// <summary>
    /// Raised before each statement that may change its file, however it is run, with its database; for aiming a kill
    /// into a transaction.
    /// </summary>
    public static readonly Signal<DatabaseManager, Sql> Writing = new();

    /// <summary>Raised when a manager has opened its file, before any statement; for counting its commits from the first.</summary>
    public static readonly Signal<DatabaseManager> Opened = new();

    /// <summary>Raised before each statement that it runs, reads and transaction control included; for measuring.</summary>
    internal static readonly Signal<DatabaseManager, Sql, PreparedStatement> Running = new();

    readonly Dictionary<string, PreparedStatement> statements = [];
    SqliteConnection? connection;

    public DatabaseFile File => file;

    public List<T> Query<T>(Sql sql)
        where T : class, new()
    {
        lock (gate)
            return Announced(sql).Query<T>(sql);
    }

    /// <summary>The first column of the first row as a number; 0 when it is null or there is no row.</summary>
    public int QueryInt(Sql sql)
    {
        lock (gate)
            return Announced(sql).Scalar(sql) is long value ? (int)value : 0;
    }

    public int Execute(Sql sql)
    {
        lock (gate)
        {
            RefuseLostTransaction();
            var changed = Announced(sql).Execute(sql);
            if (!IsInTransaction)
                Settle();
            return changed;
        }
    }

    /// <summary>Runs a statement that ends in <c>RETURNING id</c>, and gives the ids of the rows that it changed.</summary>
    public List<int> ExecuteReturningIds(Sql sql) => ExecuteReturning<SavegameHelper>(sql).ConvertAll(row => row.id);

    /// <summary>Runs a write that ends in <c>RETURNING *</c>, and gives the rows as it left them.</summary>
    public List<T> ExecuteReturning<T>(Sql sql)
        where T : class, new()
    {
        lock (gate)
        {
            RefuseLostTransaction();
            var rows = Announced(sql).Query<T>(sql);
            if (!IsInTransaction)
                Settle();
            return rows;
        }
    }

    public int Insert<T>(T? record)
        where T : class, IRecord, new() => record is null ? 0 : Execute(RecordMap<T>.Insert(record));

    public int InsertAll<T>(IEnumerable<T> records)
        where T : class, IRecord, new() => Transaction(() => records.Sum(Insert));

    public int Update<T>(T record)
        where T : class, IRecord, new() => Execute(RecordMap<T>.Update(record, record.id));

    public void Initialize(bool forceReinitialization = false)
    {
        lock (gate)
        {
            if (forceReinitialization)
                Close();
            _ = Connection;
        }
    }

    /// <summary>Closes the file, giving up an open transaction. The next operation opens it again.</summary>
    public void Close()
    {
        lock (gate)
        {
            while (IsInTransaction)
                Rollback();
            AwaitCheckpoint();
            foreach (var statement in statements.Values)
                statement.Dispose();
            statements.Clear();
            connection?.Dispose();
            connection = null;
        }
    }

    public void Dispose() => Close();

    /// <summary>Closes and removes the file. The next operation finds an empty database.</summary>
    public void DeleteFile() => WhileClosed(file.Delete);

    internal void WhileClosed(Action replaceFile)
    {
        lock (gate)
        {
            Close();
            replaceFile();
        }
    }

    protected override void OnDestroy() => Close();

    SqliteConnection Connection
    {
        get
        {
            if (connection is not null)
                return connection;
            connection = file.Open();
            Opened.Raise(this);
            return connection;
        }
    }

    PreparedStatement Announced(Sql sql)
    {
        var statement = Prepare(sql);
        if (statement.MayWrite)
            Writing.Raise(this, sql);
        return statement;
    }

    PreparedStatement Prepare(Sql sql)
    {
        var connection = Connection;
        var shape = sql.Shape;
        if (!statements.TryGetValue(shape, out var statement))
            statements[shape] = statement = new PreparedStatement(connection, sql);
        Running.Raise(this, sql, statement);
        return statement;
    }
}
