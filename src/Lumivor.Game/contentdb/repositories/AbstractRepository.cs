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

    /// <summary>The merged rows; null until loaded. A reload replaces the list and its records.</summary>
    public static List<T>? entities;

    protected AbstractRepository()
    {
        RepositoryManager.OnForceDestroy(() => entities = null);
        if (entities is not { Count: > 0 })
            SetEntities();
    }

    public string Table => RecordMap<T>.Table;

    /// <summary>The cached rows, or none while there is no cache.</summary>
    public IReadOnlyList<T> All => entities ?? [];

    protected static DatabaseManager Content => Database.GetDbManager();

    protected static DatabaseManager Savegame => Database.GetDbSavegameManager();

    protected Sql TableName => Sql.Raw(Table);

    /// <summary>Reloads the cache. The base constructor calls this, before the body of a derived constructor.</summary>
    public virtual void SetEntities() => entities = QueryMerged($"SELECT * FROM {TableName}");

    public void DispatchRepoUpdated()
    {
        SetEntities();
        onRepoUpdated.Raise();
    }

    public T? FindById(int id) => entities?.Find(row => row.id == id);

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
    protected static List<T> QueryMerged(Sql sql)
    {
        var rows = new OrderedDictionary<int, T>();
        foreach (var row in Content.Query<T>(sql).Concat(Savegame.Query<T>(sql)))
            rows[row.id] = row;
        return [.. rows.Values];
    }

    static List<Predicate<T>> Tests(Dictionary<string, string> query) =>
        [.. query.Select(entry => Test(RecordMap<T>.Find(entry.Key), entry.Value))];

    static Predicate<T> Test(RecordMap<T>.Column? column, string expected) =>
        row => column?.TextOf(row) is { } text && text == expected;
}
