/*
 * Reads the column declarations of a SQLite database from its schema, and compares two such lists
 * to give one database the columns that only the other has. AddMissing alters the target alone and
 * creates no tables in it.
 */
using Microsoft.Data.Sqlite;

namespace Lumivor.Game.ContentDb.Storage;

/// <summary>A column as a database declares it.</summary>
sealed record TableColumn(string Table, string Name, string Type, string Default)
{
    /// <summary>Gives the tables of <paramref name="target"/> the columns that only the template has.</summary>
    public static void AddMissing(SqliteConnection template, SqliteConnection target)
    {
        var present = AllOf(target).ToLookup(column => column.Table, column => column.Name);
        foreach (var (table, name, type, initial) in AllOf(template))
        {
            // ALTER TABLE would fail on a table that the target does not have, so such a table is
            // passed over, as is a column already there.
            if (!present.Contains(table) || present[table].Contains(name))
                continue;
            using var command = new SqliteCommand(
                $"ALTER TABLE `{table}` ADD `{name}` {type} DEFAULT {initial}",
                target
            );
            command.ExecuteNonQuery();
        }
    }

    static List<TableColumn> AllOf(SqliteConnection connection)
    {
        // Names are lowered because SQLite ignores their case while the lookup does not. A default
        // arrives as SQL text, quotes included, so it fits into ALTER TABLE unchanged; a column
        // without one yields NULL.
        using var command = new SqliteCommand(
            """
            SELECT lower(tables.name), lower(columns.name), columns.type, IFNULL(columns.dflt_value, 'NULL')
            FROM sqlite_master AS tables, pragma_table_info(tables.name) AS columns
            WHERE tables.type = 'table'
            """,
            connection
        );
        using var row = command.ExecuteReader();
        var columns = new List<TableColumn>();
        while (row.Read())
            columns.Add(new(row.GetString(0), row.GetString(1), row.GetString(2), row.GetString(3)));
        return columns;
    }
}
