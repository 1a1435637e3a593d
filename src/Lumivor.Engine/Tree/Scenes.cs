namespace Lumivor.Engine.Tree;

/// <summary>The scenes by name, and the tree of the one that is loaded.</summary>
public static class Scenes
{
    static readonly Dictionary<string, (string Name, Func<IEnumerable<SceneObject>> Build)> builders = new(
        StringComparer.OrdinalIgnoreCase
    );
    static string? next;

    /// <summary>The top of the tree: the loaded scene, and in front of it the objects that outlive scenes.</summary>
    public static SceneObject Root => field ??= SceneObject.NewRoot(new SceneObject("Scene"), new SceneObject("Kept"));

    /// <summary>The name that the loaded scene was registered under; empty before the first load.</summary>
    public static string ActiveName { get; private set; } = "";

    public static bool IsLoading => next is not null;

    static SceneObject Scene => Root.Children[0];

    internal static SceneObject Kept => Root.Children[1];

    /// <param name="build">Makes the scene's top-level objects, anew for every load.</param>
    public static void Register(string name, Func<IEnumerable<SceneObject>> build) => builders[name] = (name, build);

    public static bool Has(string name) => builders.ContainsKey(name);

    /// <summary>Replaces the scene at the end of the frame. Of several requests in one frame the last holds.</summary>
    public static void Load(string name)
    {
        if (builders.ContainsKey(name))
            next = name;
        else
            Log.Error($"There is no scene named \"{name}\".");
    }

    /// <summary>Puts an object at the top level of the loaded scene.</summary>
    public static T Add<T>(T sceneObject)
        where T : SceneObject => Scene.Add(sceneObject);

    /// <summary>Finds an active object by its name, or by a path that starts with the name of any object.</summary>
    public static SceneObject? Find(string path)
    {
        var parts = path.TrimStart('/').Split('/', 2);
        return Kept.ActiveDescendants()
            .Concat(Scene.ActiveDescendants())
            .Where(candidate => candidate.Name == parts[0])
            .Select(start => parts.Length == 1 ? start : start.Find(parts[1]))
            .FirstOrDefault(found => found is { IsInPlay: true });
    }

    /// <summary>The component on the active object at <paramref name="path"/>.</summary>
    public static T? Find<T>(string path)
        where T : Component => Find(path)?.Get<T>();

    internal static void FinishLoad()
    {
        if (next is null)
            return;
        (ActiveName, var build) = builders[next];
        next = null;
        Log.Info($"Scene: {ActiveName}");
        Scene.DestroyChildren();
        Log.Guard($"Scene {ActiveName}", () => Scene.AddTogether([.. build()]), "building");
    }

    internal static void DestroyAll()
    {
        next = null;
        Scene.DestroyChildren();
        Kept.DestroyChildren();
    }
}
