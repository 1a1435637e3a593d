namespace Lumivor.Game.ContentDb;

/// <summary>The way to the managers of the content, savegame and text databases.</summary>
public static class Database
{
    internal const string RootName = "DB Manager";

    public static DatabaseManager? dbManager;
    public static DatabaseManager? dbManagerSavegame;
    public static DatabaseManager? dbManagerText;

    /// <summary>The scene object with the three managers. It outlives its scene; a later copy removes itself.</summary>
    public static SceneObject Build()
    {
        var root = new SceneObject(RootName).With(new DatabaseRoot()).With(new DatabaseManager(DatabaseFile.Content));
        root.Add(new SceneObject("Savegame").With(new DatabaseManager(DatabaseFile.Savegame)));
        root.Add(new SceneObject("Text").With(new DatabaseManager(DatabaseFile.Text)));
        return root;
    }

    public static DatabaseManager GetDbManager() => Require(ref dbManager, RootName);

    /// <summary>The content database's manager, or null in a scene without one.</summary>
    public static DatabaseManager? FindDbManager() => Find(ref dbManager, RootName);

    public static DatabaseManager GetDbSavegameManager() => Require(ref dbManagerSavegame, RootName + "/Savegame");

    public static DatabaseManager? GetDbTextManager() => Find(ref dbManagerText, RootName + "/Text");

    /// <summary>The text database, for callers that cannot do without it.</summary>
    public static DatabaseManager RequireDbTextManager() => Require(ref dbManagerText, RootName + "/Text");

    /// <summary>
    /// Opens the three files, creating those that are missing and discarding a damaged pack, and settles the files of
    /// a savegame write that a kill cut short.
    /// </summary>
    /// <exception cref="DamagedSavegameException">The savegame cannot be read; nothing was changed.</exception>
    public static void Open()
    {
        GetDbSavegameManager().Initialize();
        FileMoves.SettleLeftovers();
        GetDbManager().Initialize();
        GetDbTextManager()?.Initialize();
    }

    public static void Close()
    {
        GetDbSavegameManager().Close();
        GetDbManager().Close();
        GetDbTextManager()?.Close();
    }

    /// <summary>One savegame transaction. They nest, and a rollback reloads the caches that were written to.</summary>
    public static void Transaction(Action work) => GetDbSavegameManager().Transaction(work);

    /// <inheritdoc cref="Transaction(Action)"/>
    public static TResult Transaction<TResult>(Func<TResult> work) => GetDbSavegameManager().Transaction(work);

    /// <inheritdoc cref="DatabaseManager.AfterCommit"/>
    public static void AfterCommit(Action action) => GetDbSavegameManager().AfterCommit(action);

    static DatabaseManager? Find(ref DatabaseManager? known, string path) =>
        known is { IsAlive: true } ? known : known = Scenes.Find(path)?.Get<DatabaseManager>();

    static DatabaseManager Require(ref DatabaseManager? known, string path) =>
        Find(ref known, path)
        ?? throw new InvalidOperationException($"The scene has no \"{path}\". Add Database.Build() to it.");
}
