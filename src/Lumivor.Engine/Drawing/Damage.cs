namespace Lumivor.Engine.Drawing;

/// <summary>The part of the canvas that no longer looks as it was last drawn.</summary>
sealed class Damage
{
    /// <summary>With more than this on the move, tracking each would cost more than it saves.</summary>
    const int MostObjects = 16;

    readonly HashSet<SceneObject> changed = [];
    SKRect before;
    bool everything = true;

    public bool IsEmpty => !everything && changed.Count == 0;

    public void AddEverything() => everything = true;

    /// <summary>Call it before the object changes, while it still covers what it was drawn on.</summary>
    public void Add(SceneObject changing)
    {
        if (everything || !changed.Add(changing))
            return;
        before = Join(before, changing.Footprint);
        everything = changed.Count > MostObjects;
    }

    /// <summary>What to draw again, or null for everything. It counts as drawn from now on.</summary>
    public SKRect? Take()
    {
        SKRect? area = everything ? null : changed.Select(each => each.Footprint).Aggregate(before, Join);
        changed.Clear();
        (before, everything) = (SKRect.Empty, false);
        return area;
    }

    static SKRect Join(SKRect a, SKRect b) =>
        a.IsEmpty ? b
        : b.IsEmpty ? a
        : SKRect.Union(a, b);
}
