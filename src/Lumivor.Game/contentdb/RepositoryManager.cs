namespace Lumivor.Game.ContentDb;

/// <summary>Builds the repositories, through which everything else reaches the data.</summary>
public sealed class RepositoryManager : Component
{
    static readonly List<Action> cacheDrops = [];

    // By table, so that a repository built anew replaces the one before it.
    static readonly Dictionary<string, Action> reloads = [];

    public static RepositoryManager? current { get; private set; }

    // csharpier-ignore-start
    public static BackgroundloadsRepository backgroundloadsRepository { get => Built(field); private set; }
    public static ThemesRepository themesRepository { get => Built(field); private set; }
    public static WallpaperRepository wallpaperRepository { get => Built(field); private set; }
    public static SettingsRepository settingsRepository { get => Built(field); private set; }
    public static DiarynotesRepository diarynotesRepository { get => Built(field); private set; }
    public static AdunitsRepository adunitsRepository { get => Built(field); private set; }
    public static ChaptersRepository chaptersRepository { get => Built(field); private set; }
    public static NodesRepository nodesRepository { get => Built(field); private set; }
    public static ChatTypesRepository chatTypesRepository { get => Built(field); private set; }
    public static VariablesRepository variablesRepository { get => Built(field); private set; }
    public static TextsRepository textsRepository { get => Built(field); private set; }
    public static PushTextsRepository pushTextsRepository { get => Built(field); private set; }
    public static ChapterGroupsRepository chapterGroupsRepository { get => Built(field); private set; }
    public static GalleriesRepository galleriesRepository { get => Built(field); private set; }
    public static LinksRepository linksRepository { get => Built(field); private set; }
    public static NotesRepository notesRepository { get => Built(field); private set; }
    public static UsernamesoundsRepository usernamesoundsRepository { get => Built(field); private set; }
    public static MediaRepository mediaRepository { get => Built(field); private set; }
    public static TutorialsRepository tutorialsRepository { get => Built(field); private set; }
    public static SpecialeventRepository specialeventRepository { get => Built(field); private set; }
    public static GameboostsRepository gameboostsRepository { get => Built(field); private set; }
    public static IapsLifesRepository iapsLifesRepository { get => Built(field); private set; }
    public static AvatarRepository avatarRepository { get => Built(field); private set; }
    public static GamelevelsRepository gamelevelsRepository { get => Built(field); private set; }
    public static GamecategoriesRepository gamecategoriesRepository { get => Built(field); private set; }
    public static VipRepository vipRepository { get => Built(field); private set; }
    public static ReflinksRepository reflinksRepository { get => Built(field); private set; }
    public static UploadedImagesRepository uploadedImagesRepository { get => Built(field); private set; }
    public static ClaimsRepository claimsRepository { get => Built(field); private set; }
    // csharpier-ignore-end

    /// <summary>The player's settings as they are now. Every write replaces the record, so do not keep it.</summary>
    public static Settings SettingsRow => settingsRepository.singleEntity;

    /// <summary>The scene object with the manager. It outlives its scene; a later copy removes itself.</summary>
    public static SceneObject Build() => new SceneObject("RepositoryManager").With(new RepositoryManager());

    /// <summary>Drops every cache, so that the next scene's manager reads the files that were just installed.</summary>
    public static void ForceDestroy()
    {
        current?.Owner.Destroy();
        current = null;
        cacheDrops.ForEach(drop => drop());
        cacheDrops.Clear();
        reloads.Clear();
    }

    protected override void OnCreate()
    {
        if (!KeepIfFirst(current))
            return;
        BuildRepositories();
        current = this;
    }

    internal static void OnForceDestroy(Action dropCache) => cacheDrops.Add(dropCache);

    internal static void OnReloadAll(string table, Action reload) => reloads[table] = reload;

    /// <summary>
    /// Reads every table again, for a tool that has written the databases behind the repositories' backs: a write
    /// refreshes only the rows that it changed, so a cache that missed such a change would stay wrong.
    /// </summary>
    public static void ReloadAll()
    {
        foreach (var reload in reloads.Values.ToList())
            reload();
    }

    /// <summary>Reads one table again, after such a tool wrote only that one.</summary>
    public static void Reload(string table)
    {
        if (reloads.TryGetValue(table, out var reload))
            reload();
    }

    static void BuildRepositories()
    {
        backgroundloadsRepository = new();
        themesRepository = new();
        wallpaperRepository = new();
        settingsRepository = new();
        diarynotesRepository = new();
        adunitsRepository = new();
        chaptersRepository = new();
        nodesRepository = new();
        chatTypesRepository = new();
        variablesRepository = new();
        textsRepository = new();
        pushTextsRepository = new();
        chapterGroupsRepository = new();
        galleriesRepository = new();
        linksRepository = new();
        notesRepository = new();
        usernamesoundsRepository = new();
        mediaRepository = new();
        tutorialsRepository = new();
        specialeventRepository = new();
        gameboostsRepository = new();
        iapsLifesRepository = new();
        avatarRepository = new();
        gamelevelsRepository = new();
        gamecategoriesRepository = new();
        vipRepository = new();
        reflinksRepository = new();
        uploadedImagesRepository = new();
        claimsRepository = new();
        // A savegame of an earlier build may hold chat sorts below 0.
        chatTypesRepository.LiftNegativeSorts();
    }

    static T Built<T>(T? repository)
        where T : class =>
        repository
        ?? throw new InvalidOperationException($"{typeof(T).Name} is used before a RepositoryManager exists.");
}
