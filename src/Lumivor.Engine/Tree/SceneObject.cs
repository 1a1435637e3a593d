using System.Collections;

namespace Lumivor.Engine.Tree;

/// <summary>
/// A named box in the scene tree that holds components and children. A plain one stacks its children over each other,
/// each placed by its <see cref="Anchor"/>; rows, columns, labels and pictures derive from it.
/// </summary>
public partial class SceneObject(string name = "") : IEnumerable
{
    readonly List<SceneObject> children = [];
    readonly List<Component> components = [];

    public string Name { get; set; } = name;

    public SceneObject? Parent { get; private set; }

    /// <summary>Back to front. This is the live list: copy it before destroying or moving its members.</summary>
    public IReadOnlyList<SceneObject> Children => children;

    /// <summary>The same list, for loops in layouts that leave no enumerator behind.</summary>
    private protected List<SceneObject> ChildList => children;

    public bool IsAlive { get; private set; } = true;

    /// <summary>In the scene, and active along with all its ancestors.</summary>
    public bool IsInPlay { get; private set; }

    /// <summary>An inactive object is not drawn, takes no room and no input, and is not found by the scene.</summary>
    public bool Active
    {
        get;
        set
        {
            if (field == value)
                return;
            field = value;
            Parent?.Relayout();
            Refresh();
        }
    } = true;

    /// <summary>The path from the top level of the scene.</summary>
    public string Path => Parent?.Parent is { } above && above != Scenes.Root ? $"{Parent.Path}/{Name}" : Name;

    bool IsRoot { get; init; }

    public int SiblingIndex
    {
        get => Parent?.children.IndexOf(this) ?? 0;
        set => Parent?.Insert(value, this);
    }

    /// <summary>A component for routines and subscriptions that need no class of their own.</summary>
    public Component Script => field ??= Attach(new Component());

    /// <summary>Adds a child in front of the others, taking it from its old parent.</summary>
    public T Add<T>(T child)
        where T : SceneObject => Insert(int.MaxValue, child);

    /// <summary>Adds several children; null entries are skipped, so a builder can leave one out in place.</summary>
    public void Add(IReadOnlyList<SceneObject?> several)
    {
        foreach (var child in several.OfType<SceneObject>())
            Add(child);
    }

    public T Insert<T>(int index, T child)
        where T : SceneObject
    {
        child.Detach();
        child.Parent = this;
        children.Insert(Math.Clamp(index, 0, children.Count), child);
        Relayout();
        if (IsAlive)
            child.Refresh();
        else
            child.Destroy();
        return child;
    }

    public void BringToFront() => SiblingIndex = int.MaxValue;

    /// <summary>Moves the object out of its scene, so that it survives scene loads.</summary>
    public void KeepAcrossScenes() => Scenes.Kept.Add(this);

    /// <summary>Adds a component and returns it. Builders use <c>With</c>, which returns the object.</summary>
    public T Attach<T>(T component)
        where T : Component
    {
        component.AttachTo(this);
        components.Add(component);
        if (IsAlive)
            component.Sync();
        else
            component.Destroy();
        return component;
    }

    public T? Get<T>()
        where T : Component
    {
        foreach (var component in components)
            if (component is T found)
                return found;
        return null;
    }

    /// <summary>The components of this object and of all below it, inactive ones too.</summary>
    public IEnumerable<T> GetAll<T>()
        where T : Component => Descendants().Prepend(this).SelectMany(each => each.components.OfType<T>());

    /// <summary>The object at a path of child names below this one, active or not.</summary>
    public SceneObject? Find(string path)
    {
        var found = this;
        var rest = path.AsSpan();
        while (found is not null)
        {
            var slash = rest.IndexOf('/');
            found = found.ChildNamed(slash < 0 ? rest : rest[..slash]);
            if (slash < 0)
                break;
            rest = rest[(slash + 1)..];
        }
        return found;
    }

    /// <summary>The first object of that name and type anywhere below this one, which must exist.</summary>
    public T Part<T>(string name)
        where T : SceneObject =>
        Descendants().OfType<T>().FirstOrDefault(each => each.Name == name)
        ?? throw new InvalidOperationException($"{Path} holds no {typeof(T).Name} named \"{name}\".");

    /// <summary>Each object before the objects below it, children in order.</summary>
    public IEnumerable<SceneObject> Descendants() => Below(activeOnly: false);

    /// <summary>Like <see cref="Descendants"/>, without the inactive ones and all below them.</summary>
    public IEnumerable<SceneObject> ActiveDescendants() => Below(activeOnly: true);

    /// <summary>The first active object of that name below this one, found without allocating.</summary>
    public SceneObject? FindActive(string name)
    {
        foreach (var child in children)
        {
            if (!child.Active)
                continue;
            if (child.Name == name)
                return child;
            if (child.FindActive(name) is { } found)
                return found;
        }
        return null;
    }

    public IEnumerable<SceneObject> SelfAndAncestors()
    {
        for (var each = this; each is not null; each = each.Parent)
            yield return each;
    }

    /// <summary>Destroys the object with its components and children, at once.</summary>
    public void Destroy()
    {
        if (!IsAlive)
            return;
        IsAlive = false;
        foreach (var component in components.ToArray())
            component.Destroy();
        DestroyChildren();
        Detach();
        IsInPlay = false;
        DropKept();
        OnDestroyed();
    }

    public void DestroyChildren()
    {
        foreach (var child in children.ToArray())
            child.Destroy();
    }

    public override string ToString() => Path;

    // Only for collection initializers. The typed interface would make one object pass for a list of its children.
    IEnumerator IEnumerable.GetEnumerator() => children.GetEnumerator();

    /// <summary>The place to release native objects.</summary>
    protected virtual void OnDestroyed() { }

    internal static SceneObject NewRoot(params SceneObject[] layers) =>
        new SceneObject("Root") { IsInPlay = true, IsRoot = true }.Holding(layers);

    /// <summary>Adds all before it creates any component, so that each can find the others.</summary>
    internal void AddTogether(SceneObject[] several)
    {
        foreach (var child in several)
        {
            child.Parent = this;
            children.Add(child);
        }
        Relayout();
        Refresh();
    }

    internal void Forget(Component component) => components.Remove(component);

    // One walk with one stack: nested iterators would cost three objects for every object of the tree.
    IEnumerable<SceneObject> Below(bool activeOnly)
    {
        var pending = new Stack<SceneObject>();
        for (var i = children.Count - 1; i >= 0; i--)
            pending.Push(children[i]);
        while (pending.TryPop(out var next))
        {
            if (activeOnly && !next.Active)
                continue;
            yield return next;
            for (var i = next.children.Count - 1; i >= 0; i--)
                pending.Push(next.children[i]);
        }
    }

    SceneObject? ChildNamed(ReadOnlySpan<char> name)
    {
        foreach (var child in children)
            if (name.SequenceEqual(child.Name))
                return child;
        return null;
    }

    void Detach()
    {
        Parent?.children.Remove(this);
        Parent?.Relayout();
        Parent = null;
    }

    void Refresh()
    {
        if (!IsInPlay && Parent is not { IsInPlay: true })
            return;
        MarkInPlay();
        SyncComponents();
    }

    void MarkInPlay()
    {
        IsInPlay = Active && (Parent?.IsInPlay ?? IsRoot);
        foreach (var child in children)
            child.MarkInPlay();
    }

    void SyncComponents()
    {
        foreach (var component in components.ToArray())
            component.Sync();
        foreach (var child in children.ToArray())
            child.SyncComponents();
    }
}
