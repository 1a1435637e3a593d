using Microsoft.Data.Sqlite;

namespace Lumivor.Server.Packs;

/// <summary>The SQL scripts that the game shares with the packs.</summary>
static class PackSchema
{
    /// <summary>For each table of the content database, its columns and whether they hold integers.</summary>
    public static Dictionary<string, Dictionary<string, bool>> ReadColumns()
    {
        using var database = Create("tables.sql");
        using var query = database.CreateCommand();
        query.CommandText = """
            SELECT t.name, c.name, c.type = 'INTEGER'
            FROM sqlite_schema t, pragma_table_info(t.name) c WHERE t.type = 'table'
            """;
        using var reader = query.ExecuteReader();
        Dictionary<string, Dictionary<string, bool>> tables = [];
        while (reader.Read())
        {
            tables.TryAdd(reader.GetString(0), []);
            tables[reader.GetString(0)][reader.GetString(1)] = reader.GetBoolean(2);
        }
        return tables;
    }

    /// <summary>A database in memory, made by the given scripts.</summary>
    public static SqliteConnection Create(params string[] scripts)
    {
        var database = new SqliteConnection("Data Source=:memory:");
        database.Open();
        foreach (var script in scripts)
        {
            using var reader = new StreamReader(
                typeof(PackSchema).Assembly.GetManifestResourceStream("schema/" + script)
                    ?? throw new FileNotFoundException("The script is not embedded.", script)
            );
            database.Run(reader.ReadToEnd());
        }
        return database;
    }

    /// <summary>Runs a statement whose parameters are named $0, $1, ...</summary>
    public static void Run(this SqliteConnection database, string sql, params object[] values)
    {
        using var command = database.CreateCommand();
        command.CommandText = sql;
        foreach (var (i, value) in values.Index())
            command.Parameters.AddWithValue($"${i}", value);
        command.ExecuteNonQuery();
    }
}
