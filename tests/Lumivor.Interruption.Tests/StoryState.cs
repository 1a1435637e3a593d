using Lumivor.Drive;
using Lumivor.Game.ContentDb.Storage;
using Microsoft.Data.Sqlite;

namespace Lumivor.Interruption.Tests;

/// <summary>What the files hold of the story, a line for each row. Times and hints differ from run to run and are left out.</summary>
/// <param name="Outcome">Variables, relationships, traits, balances and messages.</param>
/// <param name="Position">Whatever else decides how the story goes on, and what it has unlocked.</param>
/// <param name="Finished">The number of finished nodes.</param>
/// <param name="Situation">The types of the nodes that are open, on their way or waited for.</param>
public sealed record StoryState(string Outcome, string Position, int Finished, string Situation)
{
    const string SituationQuery = """
        SELECT DISTINCT type, CASE WHEN status != 'open' THEN 'awaited'
            WHEN id IN (SELECT id FROM scheduled_nodes) THEN 'scheduled' ELSE 'open' END
        FROM nodes WHERE status = 'open' OR id = (SELECT wait_for_node FROM settings) ORDER BY 1, 2
        """;

    static readonly string[] outcome =
    [
        Merged("variables", "name, value"),
        Merged(
            "chat_types",
            "relationship, " + string.Join(',', Enumerable.Range(1, 8).Select(n => $"charactertrait_{n}"))
        ),
        "SELECT 'balances', currency, currency_mg2, lifes FROM settings",
        "SELECT 'message', id FROM nodes WHERE status = 'finished' ORDER BY sort, id",
    ];

    static readonly string[] position =
    [
        "SELECT 'node', id, status FROM nodes WHERE status NOT IN ('finished', 'closed') ORDER BY id",
        "SELECT 'scheduled', * FROM scheduled_nodes ORDER BY id",
        """
            SELECT 'settings', username, language, dbversion, dbversion_lang, current_day, completed_episode,
                wait_for_node, activationcode_call, bics_node_used FROM settings
            """,
        "SELECT 'pack', COUNT(*) FROM pack.nodes",
        Merged("chapters", "is_active, paused"),
        Merged("chat_types", "is_available, online_status, avatar, deleted, mirror_chattype_id, groupchat_title"),
        Merged("specialevent", "status"),
        Merged("gamecategories", "active, unlocked"),
        Merged("galleries", "is_available, hack_unlocked"),
        Merged("media", "filename"),
    ];

    /// <summary>Reads on a connection of its own, which sees only what is committed.</summary>
    public static StoryState Read() => FilesBeside.Read(ReadBeside);

    static StoryState ReadBeside()
    {
        using var connection = Connect();
        using var attach = new SqliteCommand("ATTACH @file AS pack", connection);
        attach.Parameters.AddWithValue("@file", DatabaseFile.Content.FullPath);
        attach.ExecuteNonQuery();
        var lines = Rows(connection, outcome);
        return new(
            string.Join('\n', lines),
            string.Join('\n', Rows(connection, position)),
            lines.Count(line => line.StartsWith("message")),
            string.Join(", ", Rows(connection, [SituationQuery]))
        );
    }

    public static SqliteConnection Connect()
    {
        var connection = new SqliteConnection($"Data Source={DatabaseFile.Savegame.FullPath};Pooling=False");
        connection.Open();
        return connection;
    }

    public bool Has(string line) => Lines().Contains(line);

    public string[] Differences(StoryState expected) =>
        [
            .. expected.Lines().Except(Lines()).Select(line => "- " + line),
            .. Lines().Except(expected.Lines()).Select(line => "+ " + line),
        ];

    // The savegame holds only the rows that have been written to.
    static string Merged(string table, string columns) =>
        $"""
            SELECT '{table}', id, {columns} FROM main.{table} UNION ALL
            SELECT '{table}', id, {columns} FROM pack.{table} WHERE id NOT IN (SELECT id FROM main.{table}) ORDER BY id
            """;

    static List<string> Rows(SqliteConnection connection, string[] queries)
    {
        var rows = new List<string>();
        foreach (var query in queries)
        {
            using var command = new SqliteCommand(query, connection);
            using var reader = command.ExecuteReader();
            while (reader.Read())
                rows.Add(string.Join(' ', Enumerable.Range(0, reader.FieldCount).Select(reader.GetValue)));
        }
        return rows;
    }

    string[] Lines() => $"{Outcome}\n{Position}".Split('\n');
}
