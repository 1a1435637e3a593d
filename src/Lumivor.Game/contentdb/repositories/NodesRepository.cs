namespace Lumivor.Game.ContentDb.Repositories;

/// <summary>
/// The story graph. It is large and changes at every step, so it has no cache: each read asks both databases and
/// returns fresh records, newest first.
/// </summary>
public sealed partial class NodesRepository : AbstractRepository<Nodes>
{
    public override void SetEntities() { }

    public new List<Nodes>? QueryAND(Dictionary<string, string> query) => RefuseCacheQuery();

    public new List<Nodes>? QueryOR(Dictionary<string, string> query) => RefuseCacheQuery();

    public new List<Nodes> FindById(int node_id) => Find($"id = {node_id}", limit: 1);

    public List<Nodes> FindNodesByChapterId(int chapter_id) => Find($"chapter_id = {chapter_id}");

    public List<Nodes> FindNodesByChatTypeId(int chatTypeId, int limit = 20) =>
        Find($"chat_type_id = {chatTypeId} AND status = 'finished'", limit);

    public List<Nodes> FindNodesPreviewByChatType(int chatTypeId, int limit = 1) =>
        Find($"chat_type_id = {chatTypeId} AND (type = 'text' OR type = 'decision') AND status = 'finished'", limit);

    /// <summary>The chat's nodes whose status is <paramref name="type"/>.</summary>
    public List<Nodes> FindLatestNodeByType(int chatTypeId, string type = "open") =>
        Find($"chat_type_id = {chatTypeId} AND status = {type}");

    /// <summary>The nodes of all chats whose status is <paramref name="type"/>.</summary>
    public List<Nodes> FindLatestNodeByType(string type = "open") => Find($"status = {type}");

    public List<Nodes> FindLatestNode(int chatTypeId) => Find($"chat_type_id = {chatTypeId}");

    /// <summary>The open call of the chapter that answers to the dialled number.</summary>
    public Nodes? GetNodeByPhonenumber(string number, int chapter) =>
        Find($"chapter_id = {chapter} AND status = 'open' AND type = 'anruf'")
            .Find(node => PayloadText(node, "nummer") == number);

    /// <summary>The savegame's rows as they are stored.</summary>
    public List<Nodes> FindAllUsedNodes() => Savegame.Query<Nodes>(Select($"status != 'closed'"));

    public int GetMaxSort() => Savegame.QueryInt($"SELECT MAX(sort) FROM nodes");

    /// <summary>Stamps the node's time if it has none and, unless a sort is given, places it after all others.</summary>
    public void SetStatus(Nodes node, string status, int sort = -1)
    {
        Sql change = $"status = {status}, sort = {(sort == -1 ? GetMaxSort() + 1 : sort)}";
        UpdateNode(node.id, node.date_start is null ? $"{Stamp(node)}, {change}" : change);
    }

    /// <returns>The sort that the node was given, or null when there is no such node.</returns>
    public int? SetStatus(int id, string status, int sort = -1)
    {
        // A node with its copy and its time, as a finished message has, needs no reading first. One that opens seldom
        // has its copy yet, so it is read first.
        var place = sort == -1 ? GetMaxSort() + 1 : sort;
        Sql change = $"status = {status}, sort = {place}";
        var opens = status is "open" or "paused";
        if (!opens && UpdateStamped(id, change))
            return place;
        var (content, saved) = Read($"id = {id}", limit: 1);
        if (MergeNodesWithDefaultPayload(content, saved) is not [var node, ..])
        {
            Log.Warning($"Node {id} does not exist and cannot become \"{status}\".");
            return null;
        }
        // Without a copy, the node is the content's row: one INSERT leaves the copy as copying and updating would.
        // A status that ends a mark stays an UPDATE, whose trigger removes it.
        if (opens && saved.Count == 0)
            InsertCopy(node, status, place);
        else if (!opens || saved[0].date_start is null || !UpdateStamped(id, change))
            SetStatus(node, status, place);
        return place;
    }

    void InsertCopy(Nodes node, string status, int sort)
    {
        if (node.date_start is null)
            Stamp(node);
        (node.status, node.sort) = (status, sort);
        Write(Savegame, dispatchUpdate: true, beginTransaction: false, () => Savegame.Insert(node));
    }

    bool UpdateStamped(int id, Sql setVal)
    {
        var changed = false;
        Write(
            Savegame,
            dispatchUpdate: false,
            beginTransaction: false,
            () =>
                changed = Savegame.Execute($"UPDATE nodes SET {setVal} WHERE id = {id} AND date_start IS NOT NULL") > 0
        );
        if (changed)
            DispatchRepoUpdated();
        return changed;
    }

    public void SetClick(int id, int clicks) => Update($"clicks = {clicks}", $"id = {id}");

    public void Restart() => Delete();

    public static Nodes CloneNode(Nodes source) => RecordMap<Nodes>.Copy(source);

    /// <summary>The savegame row wins, except for the payload and its type: a newer pack may have changed them.</summary>
    public List<Nodes> MergeNodesWithDefaultPayload(List<Nodes> listDb, List<Nodes> listSavegame)
    {
        var content = listDb.DistinctBy(node => node.id).ToDictionary(node => node.id);
        var merged = listSavegame.Concat(listDb).DistinctBy(node => node.id).Select(CloneNode).ToList();
        foreach (var node in merged)
        {
            if ((content.GetValueOrDefault(node.id) ?? ContentNode(node.id)) is { } source)
                (node.type, node.payload) = (source.type, source.payload);
        }
        merged.Sort((a, b) => (b.sort, b.id).CompareTo((a.sort, a.id)));
        return merged;
    }

    protected override List<Nodes> RowsToCopy(Sql where) =>
        [.. IdsWithoutCopy(where).Select(ContentNode).OfType<Nodes>()];

    /// <summary>Changes one node, which takes one statement once the node has its savegame copy.</summary>
    void UpdateNode(int id, Sql setVal) =>
        Write(
            Savegame,
            dispatchUpdate: true,
            beginTransaction: false,
            () =>
            {
                Sql statement = $"UPDATE nodes SET {setVal} WHERE id = {id}";
                if (Config.DEBUG == 1)
                    Log.Info(statement.ToString());
                if (Savegame.Execute(statement) > 0 || ContentNode(id) is not { } row)
                    return;
                Savegame.Insert(row);
                Savegame.Execute(statement);
            }
        );

    static Nodes? ContentNode(int id) => Content.Query<Nodes>($"SELECT * FROM nodes WHERE id = {id}").FirstOrDefault();

    static Sql Select(Sql where) => $"SELECT * FROM nodes WHERE {where} ORDER BY sort DESC, id DESC";

    List<Nodes> Find(Sql where, int? limit = null)
    {
        var (content, saved) = Read(where, limit);
        return MergeNodesWithDefaultPayload(content, saved);
    }

    static (List<Nodes> Content, List<Nodes> Saved) Read(Sql where, int? limit)
    {
        var sql = Select(where);
        // SQLite compiles a statement anew whenever a bare LIMIT parameter is bound; an expression avoids that.
        if (limit is { } rows)
            sql = $"{sql} LIMIT {rows} + 0";
        return (Content.Query<Nodes>(sql), Savegame.Query<Nodes>(sql));
    }

    static string? PayloadText(Nodes node, string member) =>
        string.IsNullOrEmpty(node.payload) ? null : Json.Parse(node.payload, $"node {node.id}")[member].TextOrNull();

    static List<Nodes>? RefuseCacheQuery()
    {
        Log.Error("PLEASE USE SQL QUERYS!");
        return null;
    }
}
