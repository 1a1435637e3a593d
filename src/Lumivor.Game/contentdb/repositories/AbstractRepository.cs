namespace Lumivor.Game.ContentDb.Repositories;

/// <summary>
/// One table, read as the content rows overlaid by their savegame copies and written by copy-on-write, so that playing
/// never changes the content database.
/// </summary>
public abstract partial class AbstractRepository<T>
    where T : class, IRecord, new()
{
    /// <summary>Raised after a dispatched write, once the cache is up to date.</summary>
    public static readonly Signal onRepoUpdated = new();

    /// <summary>
    /// The merged rows; null until loaded. A write puts a new version here and leaves the one that a reader holds as it
    /// was; a reload replaces the records too. Only a write that a table makes with ChangeCachedInPlace changes the
    /// records themselves, in fields that no reader keeps.
    /// </summary>
    public static RowList<T>? entities;

    protected AbstractRepository()
    {
        RepositoryManager.OnForceDestroy(() => entities = null);
        RepositoryManager.OnReloadAll(RecordMap<T>.Table, DispatchRepoUpdated);
        if (entities is not { Count: > 0 })
            Reload();
    }

    public string Table => RecordMap<T>.Table;

    /// <summary>The cached rows, or none while there is no cache.</summary>
    public IReadOnlyList<T> All => entities ?? RowList<T>.Empty;

    protected static DatabaseManager Content => Database.GetDbManager();

    protected static DatabaseManager Savegame => Database.GetDbSavegameManager();

    protected Sql TableName => Sql.Raw(Table);

    /// <summary>
    /// Reloads the whole cache. The base constructor calls this, before the body of a derived constructor. A table
    /// that keeps the standard merged read gets its written rows refreshed one by one instead (see <see cref="Merged"/>).
    /// </summary>
    public virtual void SetEntities() => LoadMerged();

    /// <summary>Reloads the whole table and tells its listeners, as after a pack install or a savegame apply.</summary>
    public void DispatchRepoUpdated()
    {
        Reload();
        Announce();
    }

    // The listeners are screens, which only the main thread may touch: a worker's write is told there once it is final.
    static void Announce()
    {
        if (MainThread.IsCurrent)
            onRepoUpdated.Raise();
        else
            Savegame.AfterCommit(() => MainThread.Post(onRepoUpdated.Raise));
    }

    public T? FindById(int id) => CachedById(id);

    public List<T> QueryAND(Dictionary<string, string> query)
    {
        var tests = Tests(query);
        return entities?.FindAll(row => tests.TrueForAll(test => test(row))) ?? [];
    }

    public List<T> QueryOR(Dictionary<string, string> query)
    {
        var tests = Tests(query);
        return entities?.FindAll(row => tests.Exists(test => test(row))) ?? [];
    }

    /// <summary>A new record with the savegame's values, and the content's where the savegame has null.</summary>
    public static T MergeItems(T dbItem, T savegameItem) => RecordMap<T>.Copy(savegameItem, fallback: dbItem);

    /// <summary>
    /// Runs the query on both databases; the last row of an id takes the place of its first. Each database is filtered
    /// on its own, so a content row that matches is returned even if its savegame copy does not. Content relies on that.
    /// </summary>
    protected static List<T> QueryMerged(Sql sql) => Merge(Content.Query<T>(sql), Savegame.Query<T>(sql), out _);

    static List<T> Merge(List<T> content, List<T> savegame, out int contentCount)
    {
        var rows = new OrderedDictionary<int, T>(content.Count + savegame.Count);
        foreach (var row in content)
            rows[row.id] = row;
        contentCount = rows.Count;
        foreach (var row in savegame)
            rows[row.id] = row;
        return [.. rows.Values];
    }

    static List<Predicate<T>> Tests(Dictionary<string, string> query) =>
        [.. query.Select(entry => Test(RecordMap<T>.Find(entry.Key), entry.Value))];

    static Predicate<T> Test(RecordMap<T>.Column? column, string expected) =>
        row => column?.TextOf(row) is { } text && text == expected;
}
