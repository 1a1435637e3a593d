using System.Runtime.InteropServices;

namespace Lumivor.Game.ContentDb.Repositories;

// A write refreshes the rows that it changed, so that a story step costs the same in a large story as in a small one.
// The whole table is read again only when the cache is new, after a rollback, or when the changed rows are not known.
public abstract partial class AbstractRepository<T>
{
    // The cache in the order of the merged read, before Arrange, and how many of its rows come from the content.
    // Null while the table reads its cache some other way, which is then always reloaded whole.
    static List<T>? merged;
    static int contentRows;

    // Where each id stands in merged, so that a write finds its rows without visiting every other. Writes use it alone,
    // so that it may change in place; readers go through the lists, which never change once they are given out.
    static Dictionary<int, int>? places;

    // The version made here: any other in entities was put there by someone else, and calls for a reload.
    static RowList<T>? arranged;

    // Whether Arrange leaves the rows in merge order, so that the cache follows merged place by place.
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
        merged = Merge(Content.Query<T>(CacheQuery), Savegame.Query<T>(CacheQuery), out contentRows);
        places = null;
        Arranged();
        OnCached();
    }

    void Arranged()
    {
        var order = Arrange(merged!);
        unarranged = ReferenceEquals(order, merged);
        entities = arranged = RowList<T>.Of(order);
    }

    // Whether a write should find out which rows it changes.
    static bool Tracks => entities is not null && unseen is not null;

    void Reload()
    {
        merged = null;
        arranged = null;
        places = null;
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
        if (unseen is null || merged is null || entities is null || !ReferenceEquals(entities, arranged))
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
        if (ids.Count > merged!.Count / 4 + 8)
            return false;
        Sql sql = $"SELECT * FROM {TableName} WHERE id IN (SELECT value FROM json_each({JsonList(ids)}))";
        var content = ById(Content.Query<T>(sql));
        var saved = ById(Savegame.Query<T>(sql));
        // Changed in place: only writes see it, and a reload mends it when the change stops half-way.
        var rows = merged!;
        var before = rows.Count;
        // Taken for the time of the change, and given back only if it still fits.
        var at = places ?? Places(rows);
        places = null;
        var moved = false;
        var shifted = false;
        var changes = new List<(int Place, T Row)>(ids.Count);
        var written = new Dictionary<int, T>(ids.Count);
        foreach (var id in ids)
        {
            var now = saved.GetValueOrDefault(id) ?? content.GetValueOrDefault(id);
            if (now is not null)
                written[id] = now;
            var place = at?.GetValueOrDefault(id, -1) ?? IndexOf(rows, id);
            if (content.ContainsKey(id))
            {
                // A content row keeps the place that the content gives it.
                if (place < 0 || place >= contentRows)
                    return false;
                moved |= !KeepsPlace(rows[place], now!);
                rows[place] = now!;
                changes.Add((place, now!));
                continue;
            }
            if (place >= 0 && place < contentRows)
                return false;
            moved = true;
            if (place >= 0)
                rows.RemoveAt(place);
            var to = now is null ? -1 : SavegamePlace(rows, now);
            if (now is not null)
                rows.Insert(to, now);
            // The places stay as they were when the row kept its own or was added at the end, and shift otherwise.
            if (place < 0 && to == rows.Count - 1)
                at?.Add(id, to);
            else if (to != place)
                (at, shifted) = (null, true);
            else if (now is not null)
                changes.Add((to, now));
        }
        merged = rows;
        places = at;
        if (unarranged && !shifted)
            entities = arranged = arranged!.With(changes, rows.Count > before ? rows : null);
        else if (unarranged || moved)
            Arranged();
        else
            entities = arranged = arranged!.With(Places(arranged!, written));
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
        if (!Tracks || merged is null || !ReferenceEquals(entities, arranged) || unarranged)
            return false;
        var at = arranged!.IndexOf(front);
        if (at < 0)
            return false;
        foreach (var row in merged)
            change(row);
        // The rows that only the savegame has stand in the order of its read, which the change may have upset. No two
        // of them tie in that order, so any sort will do.
        if (merged.Count > contentRows)
        {
            merged.Sort(contentRows, merged.Count - contentRows, Comparer<T>.Create(CompareSavegameRows));
            places = null;
        }
        entities = arranged = arranged.MovedToFront(at);
        OnCached();
        return true;
    }

    int SavegamePlace(List<T> rows, T row)
    {
        var at = rows.Count;
        while (at > contentRows && CompareSavegameRows(rows[at - 1], row) > 0)
            at--;
        return at;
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

    static Dictionary<int, int> Places(List<T> rows)
    {
        var places = new Dictionary<int, int>(rows.Count);
        for (var i = rows.Count - 1; i >= 0; i--)
            places[rows[i].id] = i;
        return places;
    }

    // One statement shape for any number of ids: IN (SELECT value FROM json_each(...)).
    static string JsonList(IEnumerable<int> ids) => $"[{string.Join(',', ids)}]";

    static int IndexOf(List<T> rows, int id)
    {
        var span = CollectionsMarshal.AsSpan(rows);
        for (var i = 0; i < span.Length; i++)
            if (span[i].id == id)
                return i;
        return -1;
    }

    static Dictionary<int, T> ById(IReadOnlyCollection<T> rows)
    {
        var byId = new Dictionary<int, T>(rows.Count);
        foreach (var row in rows)
            byId[row.id] = row;
        return byId;
    }
}
