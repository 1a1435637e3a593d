/*
 * Reads whole tables from the packs into JSON rows, keeps them in memory by pack, and serves them
 * filtered by day and cut into pages. FetchData takes "texts" from the pack of the requested
 * language and the other tables from the pack without one. Rows loads a pack on first use through
 * Read, ReadTable and Member, and later requests share the same row objects, so they must not be
 * changed.
 */
using System.Text.Json.Nodes;
using Lumivor.Server.Packs;
using Microsoft.Data.Sqlite;

namespace Lumivor.Server.Areas;

/// <summary>Hands the content out as rows, day by day and page by page, for the developer app's importer.</summary>
sealed class ExportArea(BuiltContent content) : IArea
{
    const int PageSize = 200;

    /// <summary>
    /// The order decides which rows fall on which page, and the names serve both as SQL table names
    /// and as keys of the reply.
    /// </summary>
    static readonly string[] TableNames =
    [
        "variables",
        "chapters",
        "nodes",
        "notes",
        "galleries",
        "links",
        "texts",
        "chat_types",
        "push_texts",
        "chapter_groups",
        "backgroundloads",
        "usernamesounds",
        "gamecategories",
        "gamelevels",
    ];

    // Read at the first request, which most servers never get.
    readonly Dictionary<Pack, ILookup<string, JsonObject>> rowsByPack = [];

    public IEnumerable<Route> Routes =>
        [
            Route.Post<PageRequest>("export/fetchData", FetchData),
            Route.Post("testthemes/get", _ => new { themes = Rows(language: null)["themes"] }),
        ];

    object FetchData(ApiCall call, PageRequest request)
    {
        if (request.Page < 1 || !Pack.Languages.Contains(request.LanguageToken))
            return new { success = false };

        // Pages run across the tables, not within each. If a day has 450 rows, pages 1 and 2 hold
        // 200 each and page 3 holds 50; page 4 is null and becomes empty below.
        var page = TableNames
            .SelectMany(
                table => Rows(table == "texts" ? request.LanguageToken : null)[table],
                (table, row) => (table, row)
            )
            .Where(entry => DayOf(entry.row) == request.Day)
            .Chunk(PageSize)
            .ElementAtOrDefault(request.Page - 1);
        var rows = (page ?? []).ToLookup(entry => entry.table, entry => entry.row);
        // A lookup gives an empty sequence for a missing key, so each table appears in the reply
        // even without rows.
        var reply = TableNames.ToDictionary(table => table, object (table) => rows[table]);
        reply["success"] = true;
        return reply;
    }

    // What belongs to no day comes with the first.
    static int DayOf(JsonObject row) => int.TryParse($"{row["day"]}", out var day) ? Math.Max(day, 1) : 1;

    ILookup<string, JsonObject> Rows(string? language)
    {
        var pack = content.Packs.First(pack => pack.Language == language);
        if (!rowsByPack.TryGetValue(pack, out var rows))
            rowsByPack[pack] = rows = Read(pack, language is null ? [.. TableNames, "themes"] : ["texts"]);
        return rows;
    }

    /// <summary>
    /// ToLookup must run inside the callback: ReadTable is lazy and needs the open database while
    /// it is enumerated.
    /// </summary>
    static ILookup<string, JsonObject> Read(Pack pack, string[] tables) =>
        PackReader.Read(
            pack,
            database =>
                tables
                    .SelectMany(table => ReadTable(database, table), (table, row) => (table, row))
                    .ToLookup(entry => entry.table, entry => entry.row)
        );

    static IEnumerable<JsonObject> ReadTable(SqliteConnection database, string table)
    {
        // Each table needs an id column; ordering by it keeps the pages the same after a reload.
        using var query = new SqliteCommand($"SELECT * FROM {table} ORDER BY id", database);
        using var reader = query.ExecuteReader();
        while (reader.Read())
            yield return new(Enumerable.Range(0, reader.FieldCount).Select(column => Member(table, reader, column)));
    }

    /// <summary>A column as the importer reads it: never null, flags as booleans, a node's payload as JSON.</summary>
    static KeyValuePair<string, JsonNode?> Member(string table, SqliteDataReader row, int column)
    {
        var name = row.GetName(column);
        var text = row.IsDBNull(column) ? "" : row.GetString(column);
        // The flags are tested first, as their column type could otherwise make them numbers. A
        // null arrives here as "", which gives false for a flag, 0 for an INTEGER column and an
        // empty text for others.
        JsonNode? value =
            name is "bonus_chat" or "translated" or "is_default" ? JsonValue.Create(text == "1")
            : (table, name) == ("nodes", "payload") ? JsonNode.Parse(text)
            : row.GetDataTypeName(column) == "INTEGER" ? JsonValue.Create(text == "" ? 0 : row.GetInt64(column))
            : JsonValue.Create(text);
        return new((table, name) == ("chapters", "start") ? "is_start" : name, value);
    }

    sealed record PageRequest(string LanguageToken, int Page, int Day);
}
