namespace Lumivor.Game.ContentDb;

/// <summary>Builds the repositories, through which everything else reaches the data.</summary>
public sealed class RepositoryManager : Component
{
    static readonly List<Action> cacheDrops = [];

    public static RepositoryManager? current { get; private set; }

    public static SettingsRepository settingsRepository
    {
        get => Built(field);
        private set;
    }
    public static ChaptersRepository chaptersRepository
    {
        get => Built(field);
        private set;
    }
    public static NodesRepository nodesRepository
    {
        get => Built(field);
        private set;
    }
    public static ChatTypesRepository chatTypesRepository
    {
        get => Built(field);
        private set;
    }
    public static VariablesRepository variablesRepository
    {
        get => Built(field);
        private set;
    }
    public static TextsRepository textsRepository
    {
        get => Built(field);
        private set;
    }
    public static ChapterGroupsRepository chapterGroupsRepository
    {
        get => Built(field);
        private set;
    }

    /// <summary>The scene object with the manager. It outlives its scene; a later copy removes itself.</summary>
    public static SceneObject Build() => new SceneObject("RepositoryManager").With(new RepositoryManager());

    /// <summary>Drops every cache, so that the next scene's manager reads the files that were just installed.</summary>
    public static void ForceDestroy()
    {
        current?.Owner.Destroy();
        current = null;
        cacheDrops.ForEach(drop => drop());
        cacheDrops.Clear();
    }

    protected override void OnCreate()
    {
        if (current is { IsAlive: true })
        {
            Owner.Destroy();
            return;
        }
        BuildRepositories();
        current = this;
        Owner.KeepAcrossScenes();
    }

    internal static void OnForceDestroy(Action dropCache) => cacheDrops.Add(dropCache);

    static void BuildRepositories()
    {
        settingsRepository = new();
        chaptersRepository = new();
        nodesRepository = new();
        chatTypesRepository = new();
        variablesRepository = new();
        textsRepository = new();
        chapterGroupsRepository = new();
    }

    static T Built<T>(T? repository)
        where T : class =>
        repository
        ?? throw new InvalidOperationException($"{typeof(T).Name} is used before a RepositoryManager exists.");
}
