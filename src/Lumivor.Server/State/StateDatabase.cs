using System.Globalization;
using Microsoft.Data.Sqlite;

namespace Lumivor.Server.State;

/// <summary>The server's own SQLite file. The holes of a statement become bound parameters, so they take no quotes.</summary>
sealed class StateDatabase : IDisposable
{
    public const string FileName = "state.sqlite";

    readonly SqliteConnection connection;
    readonly Dictionary<string, SqliteCommand> statements = [];
    readonly Lock gate = new();

    public StateDatabase(string folder)
    {
        Directory.CreateDirectory(folder);
        var settings = new SqliteConnectionStringBuilder
        {
            DataSource = Path.Combine(folder, FileName),
            ForeignKeys = true,
            Pooling = false,
        };
        connection = new SqliteConnection(settings.ToString());
        connection.Open();
    }

    /// <summary>Creates what is missing, down to a column that a script has gained. Such a column needs a default or NULL.</summary>
    public void CreateTables(IEnumerable<string> scripts)
    {
        var schema = string.Join('\n', scripts);
        RunScript("PRAGMA journal_mode = WAL; PRAGMA synchronous = NORMAL");
        // The columns first, since the schema may hold an index on a new one.
        Transaction(() => RunScript(SchemaUpgrade.MissingColumns(connection, schema) + schema));
    }

    /// <summary>Runs the work while no other does, and keeps its writes only when it returns.</summary>
    public T Transaction<T>(Func<T> work)
    {
        lock (gate)
        {
            Execute($"BEGIN IMMEDIATE");
            try
            {
                var result = work();
                Execute($"COMMIT");
                return result;
            }
            finally
            {
                // After a commit, or a failure such as a full disk, SQLite has ended the transaction itself.
                if (SQLitePCL.raw.sqlite3_get_autocommit(connection.Handle) == 0)
                    Execute($"ROLLBACK");
            }
        }
    }

    /// <summary>The number of rows changed.</summary>
    public int Execute(FormattableString sql) => Prepare(sql).ExecuteNonQuery();

    public List<T> Query<T>(FormattableString sql, Func<SqliteDataReader, T> read)
    {
        using var row = Prepare(sql).ExecuteReader();
        var rows = new List<T>();
        while (row.Read())
            rows.Add(read(row));
        return rows;
    }

    /// <summary>The first column of the first row; the type's default when it is NULL or there is no row.</summary>
    public T? Scalar<T>(FormattableString sql) =>
        Query(sql, row => row.IsDBNull(0) ? default : row.GetFieldValue<T>(0)).FirstOrDefault();

    public void Dispose()
    {
        lock (gate)
            connection.Dispose();
    }

    int RunScript(string script)
    {
        using var command = new SqliteCommand(script, connection);
        return command.ExecuteNonQuery();
    }

    SqliteCommand Prepare(FormattableString sql)
    {
        var names = Enumerable.Range(0, sql.ArgumentCount).Select(i => $"@p{i}").ToArray();
        if (!statements.TryGetValue(sql.Format, out var command))
        {
            command = new SqliteCommand(string.Format(CultureInfo.InvariantCulture, sql.Format, names), connection);
            statements.Add(sql.Format, command);
        }

        command.Parameters.Clear();
        foreach (var (name, value) in names.Zip(sql.GetArguments()))
            command.Parameters.AddWithValue(name, value ?? DBNull.Value);
        return command;
    }
}
