using Microsoft.Data.Sqlite;

namespace Lumivor.Server.State;

/// <summary>Compares the tables that an earlier version created with what the schema asks for today.</summary>
static class SchemaUpgrade
{
    /// <summary>The statements that add the missing columns, with their type and default but no other constraint.</summary>
    public static string MissingColumns(SqliteConnection database, string schema)
    {
        using var model = new SqliteConnection("Data Source=:memory:");
        model.Open();
        using (var create = new SqliteCommand(schema, model))
            create.ExecuteNonQuery();

        var present = Columns(database).ToLookup(column => column.Table, column => column.Name);
        return string.Concat(
            Columns(model)
                .Where(column => present.Contains(column.Table) && !present[column.Table].Contains(column.Name))
                .Select(column => $"ALTER TABLE `{column.Table}` ADD `{column.Name}` {column.Definition};")
        );
    }

    static IEnumerable<(string Table, string Name, string Definition)> Columns(SqliteConnection database)
    {
        using var query = new SqliteCommand(
            """
            SELECT t.name, c.name, c.type || IIF(c."notnull", ' NOT NULL', '') || IFNULL(' DEFAULT ' || c.dflt_value, '')
            FROM sqlite_schema t, pragma_table_info(t.name) c
            WHERE t.type = 'table'
            """,
            database
        );
        using var row = query.ExecuteReader();
        while (row.Read())
            yield return (row.GetString(0), row.GetString(1), row.GetString(2));
    }
}
