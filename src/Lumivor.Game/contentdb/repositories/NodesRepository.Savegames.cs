namespace Lumivor.Game.ContentDb.Repositories;

public sealed partial class NodesRepository
{
    /// <summary>The alias under which <see cref="RestoreFromContent"/> expects the content database.</summary>
    public const string ContentAlias = "pack";

    [ProcessWide]
    static readonly string[] restored = ["status", "sort", "date_start"];

    [ProcessWide]
    static readonly string[] columns = [.. typeof(Nodes).GetProperties().Select(property => property.Name)];

    /// <summary>The savegame's rows with the columns that <typeparamref name="T"/> has, newest first.</summary>
    public List<T> FindAllUsedNodes<T>()
        where T : class, new()
    {
        var wanted = typeof(T).GetProperties().Select(property => property.Name).Where(columns.Contains);
        return Savegame.Query<T>(
            $"SELECT {Sql.Raw(string.Join(", ", wanted))} FROM nodes WHERE status != 'closed' ORDER BY sort DESC, id DESC"
        );
    }

    /// <summary>
    /// Replaces every savegame node by a copy of its content row with the given status, sort and start, in one
    /// statement. <paramref name="nodes"/> is a JSON array of objects with <c>id</c> and those three; ids that the
    /// content lacks are skipped, and a later element wins. Run it with the content attached as <see cref="ContentAlias"/>.
    /// </summary>
    public void RestoreFromContent(string nodes)
    {
        // Without triggers SQLite empties a table in one step. They would only empty the schedule and the due flashes
        // node by node, which are emptied whole here, and their own statements put them back, whatever the schema holds.
        var schema = Savegame.Query<SchemaEntry>(
            $"SELECT type, name, sql FROM sqlite_master WHERE tbl_name = 'nodes' AND type = 'trigger' AND sql IS NOT NULL"
        );
        // Read as binary JSON, each element is parsed once rather than once for every member taken from it.
        var values = columns.Select(column =>
            restored.Contains(column) ? $"element.value ->> '{column}'" : $"content.{column}"
        );
        Savegame.Transaction(() =>
        {
            foreach (var entry in schema)
                Savegame.Execute($"DROP TRIGGER {Sql.Raw(Quoted(entry.name))}");
            Savegame.Execute($"DELETE FROM scheduled_nodes");
            Savegame.Execute($"DELETE FROM due_flashes");
            Savegame.Execute($"DELETE FROM nodes");
            Savegame.Execute(
                $"""
                INSERT OR REPLACE INTO nodes ({Sql.Raw(string.Join(", ", columns))})
                SELECT {Sql.Raw(string.Join(", ", values))}
                FROM jsonb_each(jsonb({nodes})) AS element
                JOIN {Sql.Raw(ContentAlias)}.nodes AS content ON content.id = element.value ->> 'id'
                """
            );
            foreach (var entry in schema)
                Savegame.Execute(Sql.Raw(entry.sql ?? ""));
        });
    }

    static string Quoted(string? name) => $"\"{name?.Replace("\"", "\"\"")}\"";

    sealed class SchemaEntry
    {
        public string? type { get; set; }
        public string? name { get; set; }
        public string? sql { get; set; }
    }
}
