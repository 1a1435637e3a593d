using System.Runtime.InteropServices;

namespace Lumivor.Game.ContentDb.Repositories;

/// <summary>
/// A table's rows in the order of its merged read, which writes change in place. Only writes see them; readers get the
/// lists that the cache arranges from them, which never change.
/// </summary>
/// <remarks>
/// What holds whenever a write is done:
/// <list type="bullet">
/// <item>the first <see cref="ContentRows"/> rows are the content's, in its order, each as its savegame copy has it
/// where there is one;</item>
/// <item>behind them stand the rows that only the savegame has, in the order of <c>savegameOrder</c>;</item>
/// <item>an id has a place exactly when one of these rows has that id, and it is where the row stands.</item>
/// </list>
/// A write that finds the rows not fitting the files stops half-way, and the cache is then read again whole.
/// </remarks>
sealed class MergedRows<T>(List<T> rows, int contentRows, Comparison<T> savegameOrder)
    where T : class, IRecord
{
    // Where each id stands, so that a write finds its rows without visiting every other. Null until a write asks, and
    // again once the rows behind a change have shifted.
    Dictionary<int, int>? places;

    public List<T> Rows => rows;

    public int ContentRows => contentRows;

    /// <summary>Puts the rows of the written ids as the files now hold them, where the merged read would put them.</summary>
    /// <param name="content">The content's rows of the ids, by id.</param>
    /// <param name="saved">The savegame's rows of the ids, by id.</param>
    /// <param name="keepsPlace">Whether the arranged cache keeps a row where it was when it changes so.</param>
    /// <returns>What changed, or null when the rows do not fit the files.</returns>
    public Change? Take(
        IEnumerable<int> ids,
        Dictionary<int, T> content,
        Dictionary<int, T> saved,
        Func<T, T, bool> keepsPlace
    )
    {
        var change = new Change();
        var before = rows.Count;
        places ??= Places();
        foreach (var id in ids)
        {
            var now = saved.GetValueOrDefault(id) ?? content.GetValueOrDefault(id);
            var place = places?.GetValueOrDefault(id, -1) ?? IndexOf(id);
            if (now is not null)
                change.Written[id] = now;
            if (content.ContainsKey(id))
            {
                // A content row keeps the place that the content gives it.
                if (place < 0 || place >= contentRows)
                    return null;
                change.Moved |= !keepsPlace(rows[place], now!);
                rows[place] = now!;
                change.Kept.Add((place, now!));
                continue;
            }
            if (place >= 0 && place < contentRows)
                return null;
            // A row that was nowhere and is nowhere, such as one rewritten that had gone.
            if (place < 0 && now is null)
                continue;
            change.Moved = true;
            if (place >= 0)
                rows.RemoveAt(place);
            var to = now is null ? -1 : SavegamePlace(now);
            if (now is not null)
                rows.Insert(to, now);
            // The others keep their places when the row keeps its own or is added at the end.
            if (place < 0 && to == rows.Count - 1)
                places?.Add(id, to);
            else if (to != place)
                (places, change.Shifted) = (null, true);
            else
                change.Kept.Add((to, now!));
        }
        change.Grew = rows.Count > before;
        return change;
    }

    /// <summary>Makes a change to every record itself, and puts the rows that only the savegame has in order again.</summary>
    public void ChangeEach(Action<T> change)
    {
        foreach (var row in rows)
            change(row);
        // The change may have upset their order. No two of them tie in it, so any sort will do.
        if (rows.Count > contentRows)
        {
            rows.Sort(contentRows, rows.Count - contentRows, Comparer<T>.Create(savegameOrder));
            places = null;
        }
    }

    int SavegamePlace(T row)
    {
        var at = rows.Count;
        while (at > contentRows && savegameOrder(rows[at - 1], row) > 0)
            at--;
        return at;
    }

    Dictionary<int, int> Places()
    {
        var found = new Dictionary<int, int>(rows.Count);
        for (var i = rows.Count - 1; i >= 0; i--)
            found[rows[i].id] = i;
        return found;
    }

    int IndexOf(int id)
    {
        var span = CollectionsMarshal.AsSpan(rows);
        for (var i = 0; i < span.Length; i++)
            if (span[i].id == id)
                return i;
        return -1;
    }

    /// <summary>What a write changed, for the arranged cache to follow.</summary>
    public sealed class Change
    {
        /// <summary>The rows that took the places of their earlier records.</summary>
        public List<(int Place, T Row)> Kept { get; } = [];

        /// <summary>Each written id's row as the files now hold it.</summary>
        public Dictionary<int, T> Written { get; } = [];

        /// <summary>A row came, went, or changed in what decides its arranged place.</summary>
        public bool Moved { get; set; }

        /// <summary>Rows behind a changed one now stand at other places.</summary>
        public bool Shifted { get; set; }

        /// <summary>Rows were added at the end.</summary>
        public bool Grew { get; set; }
    }
}
