using System.Collections;
using System.Runtime.CompilerServices;

namespace Lumivor.Game.ContentDb.Repositories;

/// <summary>Makes a <see cref="RowList{T}"/> of a collection expression.</summary>
public static class RowList
{
    public static RowList<T> Create<T>(ReadOnlySpan<T> rows)
        where T : class, IRecord => RowList<T>.Of(rows.ToArray());
}

/// <summary>
/// A table's cached rows, which never change once given out: a reader that holds them goes on with them. A write makes a
/// new version that shares every block of rows but the few it touched, so it costs the same in a table of any size.
/// </summary>
[CollectionBuilder(typeof(RowList), nameof(RowList.Create))]
public sealed class RowList<T> : IReadOnlyList<T>
    where T : class, IRecord
{
    const int Shift = 6;
    const int BlockSize = 1 << Shift;
    const int Mask = BlockSize - 1;

    // Every block is full but the last.
    readonly T[][] blocks;

    // Shared by the versions that With made of one another, in which every row keeps its place.
    readonly Lineage lineage;

    RowList(T[][] blocks, int count, Lineage lineage)
    {
        this.blocks = blocks;
        Count = count;
        this.lineage = lineage;
    }

    public static RowList<T> Empty { get; } = new([], 0, new());

    public int Count { get; }

    public T this[int index] =>
        (uint)index < (uint)Count
            ? blocks[index >> Shift][index & Mask]
            : throw new ArgumentOutOfRangeException(nameof(index));

    public static implicit operator RowList<T>(List<T> rows) => Of(rows);

    public static RowList<T> Of(IReadOnlyList<T> rows)
    {
        var blocks = new T[(rows.Count + Mask) >> Shift][];
        for (var b = 0; b < blocks.Length; b++)
        {
            var block = blocks[b] = new T[Math.Min(BlockSize, rows.Count - (b << Shift))];
            for (var i = 0; i < block.Length; i++)
                block[i] = rows[(b << Shift) + i];
        }
        return new(blocks, rows.Count, new());
    }

    /// <summary>A version with the rows at these places replaced, and those of <paramref name="tail"/> from <see cref="Count"/> on added.</summary>
    public RowList<T> With(IReadOnlyList<(int Place, T Row)> changes, IReadOnlyList<T>? tail = null)
    {
        var added = Math.Max(0, (tail?.Count ?? 0) - Count);
        if (changes.Count == 0 && added == 0)
            return this;
        var count = Count + added;
        var copy = new T[(count + Mask) >> Shift][];
        Array.Copy(blocks, copy, blocks.Length);
        var copied = new bool[copy.Length];
        foreach (var (place, row) in changes)
            Block(place >> Shift)[place & Mask] = row;
        for (var place = Count; place < count; place++)
            Block(place >> Shift)[place & Mask] = tail![place];
        return new(copy, count, lineage);

        T[] Block(int b)
        {
            if (!copied[b])
            {
                var size = Math.Min(BlockSize, count - (b << Shift));
                var block = new T[size];
                if (copy[b] is { } old)
                    Array.Copy(old, block, old.Length);
                copy[b] = block;
                copied[b] = true;
            }
            return copy[b];
        }
    }

    /// <summary>A version with the row at <paramref name="place"/> first and the rows before it one place on.</summary>
    public RowList<T> MovedToFront(int place)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(place);
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(place, Count);
        if (place == 0)
            return this;
        // The blocks behind the moved row keep their rows and are shared.
        var copy = (T[][])blocks.Clone();
        var carried = this[place];
        for (var b = 0; b <= place >> Shift; b++)
        {
            var block = copy[b] = (T[])blocks[b].Clone();
            var end = b == place >> Shift ? place & Mask : block.Length - 1;
            var last = block[end];
            Array.Copy(block, 0, block, 1, end);
            block[0] = carried;
            carried = last;
        }
        return new(copy, Count, new());
    }

    /// <summary>Where the first row of the id stands, or -1.</summary>
    public int IndexOf(int id)
    {
        // Small tables are searched faster than indexed.
        if (Count <= BlockSize)
            return Scan(id, 0);
        var index = lineage.Index(this);
        // An older version ends before the rows that a newer one added.
        if (index.Places.TryGetValue(id, out var place))
            return place >= Count ? -1
                : this[place].id == id ? place
                : Scan(id, 0);
        return Scan(id, index.Count);
    }

    /// <summary>The first row, from <paramref name="from"/> on, whose key is the one asked for; null when there is none.</summary>
    /// <param name="key">A key that no write changes, as a variable's name, so that it is found by an index once built.</param>
    public T? FindBy<TKey>(string name, Func<T, TKey> key, TKey wanted)
        where TKey : notnull
    {
        if (Count <= BlockSize)
            return Find(row => EqualityComparer<TKey>.Default.Equals(key(row), wanted));
        var index = lineage.Index(this, name, key);
        var from = index.Count;
        if (index.Places.TryGetValue(wanted, out var place))
        {
            if (place >= Count)
                return null;
            if (EqualityComparer<TKey>.Default.Equals(key(this[place]), wanted))
                return this[place];
            from = 0;
        }
        for (var i = from; i < Count; i++)
            if (EqualityComparer<TKey>.Default.Equals(key(this[i]), wanted))
                return this[i];
        return null;
    }

    int Scan(int id, int from)
    {
        for (var i = from; i < Count; i++)
            if (this[i].id == id)
                return i;
        return -1;
    }

    // Where the first row of each key stood in the version that the index was built from. Later versions of the lineage
    // keep those places and may have rows added after them. An index, once given out, never changes: readers may run on
    // workers, and the one that builds an index anew only replaces it.
    sealed class Lineage
    {
        readonly Dictionary<string, object> byKey = [];

        public Index<int> Index(RowList<T> rows) => Index(rows, nameof(IRecord.id), row => row.id);

        public Index<TKey> Index<TKey>(RowList<T> rows, string name, Func<T, TKey> key)
            where TKey : notnull
        {
            lock (byKey)
            {
                // Rebuilt once many rows were added after it, which are otherwise searched one by one.
                if (byKey.GetValueOrDefault(name) is Index<TKey> known && rows.Count - known.Count <= BlockSize)
                    return known;
                var places = new Dictionary<TKey, int>(rows.Count);
                for (var i = 0; i < rows.Count; i++)
                    places.TryAdd(key(rows[i]), i);
                var index = new Index<TKey>(places, rows.Count);
                byKey[name] = index;
                return index;
            }
        }
    }

    sealed record Index<TKey>(Dictionary<TKey, int> Places, int Count)
        where TKey : notnull;

    public T? Find(Predicate<T> match)
    {
        foreach (var row in this)
            if (match(row))
                return row;
        return null;
    }

    public List<T> FindAll(Predicate<T> match)
    {
        var found = new List<T>();
        foreach (var row in this)
            if (match(row))
                found.Add(row);
        return found;
    }

    public Enumerator GetEnumerator() => new(blocks);

    IEnumerator<T> IEnumerable<T>.GetEnumerator() => GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    public struct Enumerator(T[][] blocks) : IEnumerator<T>
    {
        int block;
        int at = -1;

        public readonly T Current => blocks[block][at];

        readonly object IEnumerator.Current => Current;

        public bool MoveNext()
        {
            while (block < blocks.Length)
            {
                if (++at < blocks[block].Length)
                    return true;
                (block, at) = (block + 1, -1);
            }
            return false;
        }

        public void Reset() => (block, at) = (0, -1);

        public readonly void Dispose() { }
    }
}
