namespace Lumivor.Game.ContentDb.Repositories;

// A write refreshes the rows that it changed, so that a story step costs the same in a large story as in a small one.
// The whole table is read again only when the cache is new, after a rollback, or when the changed rows are not known.
public abstract partial class AbstractRepository<T>
{
    // The cache in the order of the merged read, before Arrange. Null while the table reads its cache some other way,
    // which is then always reloaded whole.
    static MergedRows<T>? merge;

    // The version made here: any other in entities was put there by someone else, and calls for a reload.
    static RowList<T>? arranged;

    // Whether Arrange leaves the rows in merge order, so that the cache follows the merge place by place.
    static bool unarranged;

    // The rows written since the cache last matched the files; null when they are not known.
    static HashSet<int>? unseen = [];

    /// <summary>The merged read of the whole table. Any ORDER BY ends with the id, so that ties keep one order.</summary>
    protected virtual Sql CacheQuery => $"SELECT * FROM {TableName}";

    /// <summary>Where <see cref="CacheQuery"/> puts one savegame-only row before another.</summary>
    protected virtual int CompareSavegameRows(T a, T b) => a.id.CompareTo(b.id);

    /// <summary>The cache made of the rows in merge order, such as sorted again in memory.</summary>
    protected virtual List<T> Arrange(List<T> rows) => rows;

    /// <summary>Whether Arrange leaves a row where it was when it changes from one record to the other.</summary>
    protected virtual bool KeepsPlace(T before, T after) => true;

    /// <summary>Runs whenever the cache has been loaded or refreshed.</summary>
    protected virtual void OnCached() { }

    /// <summary>The standard cache: <see cref="CacheQuery"/> on both databases, merged.</summary>
    protected void LoadMerged()
    {
        var rows = Merge(Content.Query<T>(CacheQuery), Savegame.Query<T>(CacheQuery), out var contentRows);
        merge = new(rows, contentRows, CompareSavegameRows);
        Arranged();
        OnCached();
    }

    void Arranged()
    {
        var order = Arrange(merge!.Rows);
        unarranged = ReferenceEquals(order, merge.Rows);
        entities = arranged = RowList<T>.Of(order);
    }

    // Whether a write should find out which rows it changes.
    static bool Tracks => entities is not null && unseen is not null;

    void Reload()
    {
        merge = null;
        arranged = null;
        if (unseen is null)
            unseen = [];
        else
            unseen.Clear();
        SetEntities();
    }

    void Note(IEnumerable<int>? ids)
    {
        if (ids is null || !Tracks)
            unseen = null;
        else
            unseen!.UnionWith(ids);
    }

    /// <summary>Whether the cache took the rows that the last write returned, in place of a reload.</summary>
    protected virtual bool TookWrittenRows() => false;

    void Refresh()
    {
        if (!TookWrittenRows())
            RefreshRows();
        Announce();
    }

    void RefreshRows()
    {
        if (unseen is null || merge is null || entities is null || !ReferenceEquals(entities, arranged))
            Reload();
        else if (unseen.Count > 0 && !Apply([.. unseen]))
            Reload();
        else
            unseen.Clear();
    }

    /// <returns>False when the cache does not fit the files, which then calls for a reload.</returns>
    bool Apply(List<int> ids)
    {
        // Past that, reading the whole table is the cheaper way.
        if (ids.Count > merge!.Rows.Count / 4 + 8)
            return false;
        Sql sql = $"SELECT * FROM {TableName} WHERE id IN (SELECT value FROM json_each({JsonList(ids)}))";
        if (merge.Take(ids, ById(Content.Query<T>(sql)), ById(Savegame.Query<T>(sql)), KeepsPlace) is not { } change)
            return false;
        if (unarranged && !change.Shifted)
            entities = arranged = arranged!.With(change.Kept, change.Grew ? merge.Rows : null);
        else if (unarranged || change.Moved)
            Arranged();
        else
            entities = arranged = arranged!.With(Places(arranged!, change.Written));
        OnCached();
        return true;
    }

    /// <summary>
    /// Makes the change that a write has just made to every row in the cached records themselves, and puts the row of
    /// <paramref name="front"/> first in the arranged order, every other keeping its order. For a write that gives every
    /// row of a large table a new place and nothing else: a copy of each record would cost as much as the table. The
    /// change must do in C# what the write did in SQL, and may touch only fields that no reader keeps a record for.
    /// </summary>
    /// <returns>False when the cache does not fit the files, which then calls for a reload.</returns>
    protected bool ChangeCachedInPlace(Action<T> change, int front)
    {
        if (!Tracks || merge is null || !ReferenceEquals(entities, arranged) || unarranged)
            return false;
        var at = arranged!.IndexOf(front);
        if (at < 0)
            return false;
        merge.ChangeEach(change);
        entities = arranged = arranged.MovedToFront(at);
        OnCached();
        return true;
    }

    // Where the changed rows stand in the arranged order, which keeps the places of their earlier records.
    static List<(int Place, T Row)> Places(RowList<T> order, Dictionary<int, T> written)
    {
        var changes = new List<(int Place, T Row)>(written.Count);
        if (written.Count > 8)
        {
            for (var i = 0; i < order.Count; i++)
                if (written.TryGetValue(order[i].id, out var row))
                    changes.Add((i, row));
            return changes;
        }
        // A few rows are found faster by their ids than every row is looked up.
        foreach (var (id, row) in written)
            if (order.IndexOf(id) is var at and >= 0)
                changes.Add((at, row));
        return changes;
    }

    /// <summary>The cached row of the id.</summary>
    protected static T? CachedById(int id) =>
        entities is { } rows && rows.IndexOf(id) is var at and >= 0 ? rows[at] : null;

    // One statement shape for any number of ids: IN (SELECT value FROM json_each(...)).
    static string JsonList(IEnumerable<int> ids) => $"[{string.Join(',', ids)}]";

    static Dictionary<int, T> ById(IReadOnlyCollection<T> rows)
    {
        var byId = new Dictionary<int, T>(rows.Count);
        foreach (var row in rows)
            byId[row.id] = row;
        return byId;
    }
}
