namespace Lumivor.Engine.Core;

/// <summary>Keeps values up to a total cost and lets go of the one unused for longest. For the main thread only.</summary>
public sealed class BoundedCache<TKey, TValue>(long budget, Func<TValue, long> cost)
    where TKey : notnull
{
    readonly Dictionary<TKey, LinkedListNode<(TKey Key, TValue Value, long Cost)>> entries = [];
    readonly LinkedList<(TKey Key, TValue Value, long Cost)> byUse = [];
    long spent;

    public TValue GetOrAdd(TKey key, Func<TKey, TValue> make)
    {
        if (entries.TryGetValue(key, out var node))
        {
            byUse.Remove(node);
            byUse.AddFirst(node);
            return node.Value.Value;
        }

        var value = make(key);
        entries[key] = node = byUse.AddFirst((key, value, cost(value)));
        spent += node.Value.Cost;
        while (spent > budget && byUse.Last is { } oldest && oldest != node)
        {
            byUse.RemoveLast();
            entries.Remove(oldest.Value.Key);
            spent -= oldest.Value.Cost;
            (oldest.Value.Value as IDisposable)?.Dispose();
        }
        return value;
    }
}
