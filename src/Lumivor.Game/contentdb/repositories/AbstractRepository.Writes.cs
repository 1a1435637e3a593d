namespace Lumivor.Game.ContentDb.Repositories;

public abstract partial class AbstractRepository<T>
{
    /// <summary>Changes the matching rows, or all of them: <c>Update($"status = {status}", $"id = {id}")</c>.</summary>
    public void Update(Sql setVal, Sql? whereVal = null, bool dispatchUpdate = true, bool beginTransaction = false) =>
        Write(
            Savegame,
            dispatchUpdate,
            beginTransaction,
            () =>
            {
                CopyToSavegame(whereVal);
                Sql statement = $"UPDATE {TableName} SET {setVal} WHERE {OrEveryRow(whereVal)}";
                Savegame.Execute(statement);
                if (Config.DEBUG == 1)
                    Log.Info(statement.ToString());
            }
        );

    /// <summary>Rewrites the whole row. The first write of a content row is dispatched whatever the caller asks.</summary>
    public void Update(T obj, bool dispatchUpdate = true, bool beginTransaction = false)
    {
        var copied = false;
        Write(
            Savegame,
            dispatchUpdate: false,
            beginTransaction,
            () =>
            {
                copied = CopyToSavegame($"id = {obj.id}");
                Savegame.Update(obj);
            }
        );
        if (dispatchUpdate || copied)
            DispatchRepoUpdated();
    }

    /// <summary>Changes many rows by id with one reload, and skips unknown ids. The cache may be stale meanwhile.</summary>
    public void UpdateEach(IEnumerable<(int Id, Sql SetVal)> changes) =>
        Write(
            Savegame,
            dispatchUpdate: true,
            beginTransaction: true,
            () =>
            {
                foreach (var (id, setVal) in changes)
                {
                    if (IdsWithoutCopy($"id = {id}").Any())
                        Savegame.Insert(Content.Query<T>($"SELECT * FROM {TableName} WHERE id = {id}")[^1]);
                    Savegame.Execute($"UPDATE {TableName} SET {setVal} WHERE id = {id}");
                }
            }
        );

    public void Insert(T? obj, bool dispatchUpdate = true, bool beginTransaction = false) =>
        Write(Savegame, dispatchUpdate, beginTransaction, () => Savegame.Insert(obj));

    /// <summary>Deletes savegame rows only, so a copied row falls back to its content values.</summary>
    public void Delete(Sql? whereVal = null, bool dispatchUpdate = true, bool beginTransaction = false) =>
        Write(
            Savegame,
            dispatchUpdate,
            beginTransaction,
            () => Savegame.Execute($"DELETE FROM {TableName} WHERE {OrEveryRow(whereVal)}")
        );

    /// <summary>Empties the savegame table and restarts its ids. The cache keeps its rows until the next reload.</summary>
    public void ClearTable() =>
        Savegame.Transaction(() =>
        {
            Delete(dispatchUpdate: false);
            Savegame.Execute($"UPDATE sqlite_sequence SET seq = 0 WHERE name = {Table}");
        });

    public void UpdateText(T obj, bool dispatchUpdate = true, bool beginTransaction = false)
    {
        var texts = Database.RequireDbTextManager();
        Write(texts, dispatchUpdate, beginTransaction, () => texts.Update(obj));
    }

    public void InsertText(T obj, bool dispatchUpdate = true, bool beginTransaction = false)
    {
        var texts = Database.RequireDbTextManager();
        Write(texts, dispatchUpdate, beginTransaction, () => texts.Insert(obj));
    }

    /// <summary>Gives each matching content row a savegame copy, unless it has one.</summary>
    public void WriteSavegame(Sql? whereVal = null, bool dispatchUpdate = true, bool beginTransaction = false)
    {
        var copied = false;
        Write(Savegame, dispatchUpdate: false, beginTransaction, () => copied = CopyToSavegame(whereVal));
        if (dispatchUpdate && copied)
            DispatchRepoUpdated();
    }

    /// <summary>The rows that must get a savegame copy before the matching rows can be changed.</summary>
    protected virtual List<T> RowsToCopy(Sql where) => [.. IdsWithoutCopy(where).Select(FindById).OfType<T>()];

    protected IEnumerable<int> IdsWithoutCopy(Sql where) =>
        Content
            .Query<SavegameHelper>($"SELECT id FROM {TableName} WHERE {where}")
            .Select(row => row.id)
            .Distinct()
            .Where(id => Savegame.QueryInt($"SELECT 1 FROM {TableName} WHERE id = {id}") == 0);

    /// <summary>The frame of every write: its transaction, its reload, and another reload should it be rolled back.</summary>
    protected void Write(DatabaseManager database, bool dispatchUpdate, bool beginTransaction, Action write)
    {
        if (beginTransaction)
        {
            database.Transaction(() => Write(database, dispatchUpdate: false, beginTransaction: false, write));
        }
        else
        {
            database.ReloadOnRollback(SetEntities);
            write();
        }
        if (dispatchUpdate)
            DispatchRepoUpdated();
    }

    static Sql OrEveryRow(Sql? where) => where ?? Sql.Raw("1");

    bool CopyToSavegame(Sql? where) =>
        RowsToCopy(OrEveryRow(where)) switch
        {
            [] => false,
            [var row] => Savegame.Insert(row) > 0,
            var rows => Savegame.InsertAll(rows) > 0,
        };
}
