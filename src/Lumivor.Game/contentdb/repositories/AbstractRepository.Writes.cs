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
                var copied = CopyToSavegame(whereVal);
                Sql statement = $"UPDATE {TableName} SET {Assigning(setVal)} WHERE {OrEveryRow(whereVal)}";
                var changed = dispatchUpdate ? ExecuteUpdate(statement) : Execute(statement);
                if (Config.DEBUG == 1)
                    Log.Info(statement.ToString());
                return changed?.Concat(copied);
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
                copied = CopyToSavegame($"id = {obj.id}").Count > 0;
                Savegame.Update(Assigning(obj));
                return [obj.id];
            }
        );
        if (dispatchUpdate || copied)
            Refresh();
    }

    public void Insert(T? obj, bool dispatchUpdate = true, bool beginTransaction = false) =>
        Write(Savegame, dispatchUpdate, beginTransaction, () => Savegame.Insert(obj) > 0 ? [obj!.id] : []);

    /// <summary>Deletes savegame rows only, so a copied row falls back to its content values.</summary>
    public void Delete(Sql? whereVal = null, bool dispatchUpdate = true, bool beginTransaction = false) =>
        Write(
            Savegame,
            dispatchUpdate,
            beginTransaction,
            () => Execute($"DELETE FROM {TableName} WHERE {OrEveryRow(whereVal)}")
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
        Write(
            Savegame,
            dispatchUpdate: false,
            beginTransaction,
            () =>
            {
                var ids = CopyToSavegame(whereVal);
                copied = ids.Count > 0;
                return ids;
            }
        );
        if (dispatchUpdate && copied)
            Refresh();
    }

    /// <summary>The rows that must get a savegame copy before the matching rows can be changed.</summary>
    protected virtual List<T> RowsToCopy(Sql where)
    {
        var ids = IdsWithoutCopy(where);
        if (ids.Count < 8)
            return [.. ids.Select(FindById).OfType<T>()];
        var cached = ById(entities ?? []);
        return [.. ids.Select(id => cached.GetValueOrDefault(id)).OfType<T>()];
    }

    /// <summary>The content ids that match, less those that have a copy already: two statements however many match.</summary>
    protected List<int> IdsWithoutCopy(Sql where)
    {
        var ids = Content.Query<SavegameHelper>($"SELECT id FROM {TableName} WHERE {where}").ConvertAll(row => row.id);
        if (ids.Count == 0)
            return ids;
        var copied = Savegame
            .Query<SavegameHelper>(
                $"SELECT id FROM {TableName} WHERE id IN (SELECT value FROM json_each({JsonList(ids)}))"
            )
            .Select(row => row.id)
            .ToHashSet();
        return [.. ids.Distinct().Where(id => !copied.Contains(id))];
    }

    /// <summary>The frame of a write whose rows are not known: the whole table is reloaded.</summary>
    protected void Write(DatabaseManager database, bool dispatchUpdate, bool beginTransaction, Action write) =>
        Write(
            database,
            dispatchUpdate,
            beginTransaction,
            () =>
            {
                write();
                return null;
            }
        );

    /// <summary>
    /// The frame of every write: its transaction, the refresh of the rows that it names (null for unknown rows), and a
    /// reload should it be rolled back.
    /// </summary>
    void Write(DatabaseManager database, bool dispatchUpdate, bool beginTransaction, Func<IEnumerable<int>?> write)
    {
        if (beginTransaction)
        {
            database.Transaction(() => Write(database, dispatchUpdate: false, beginTransaction: false, write));
        }
        else
        {
            database.ReloadOnRollback(Reload);
            Note(write());
        }
        if (dispatchUpdate)
            Refresh();
    }

    /// <summary>What an update of the table writes when asked to write <paramref name="setVal"/>.</summary>
    protected virtual Sql Assigning(Sql setVal) => setVal;

    /// <summary>What a rewrite of the whole row writes when asked to write <paramref name="row"/>.</summary>
    protected virtual T Assigning(T row) => row;

    /// <summary>Runs an UPDATE whose refresh follows at once; a table with a cache of its own may keep what it returns.</summary>
    protected virtual List<int>? ExecuteUpdate(Sql statement) => Execute(statement);

    // The ids of the rows that the statement changes, when the cache needs them.
    List<int>? Execute(Sql statement)
    {
        if (!Tracks)
        {
            Savegame.Execute(statement);
            return null;
        }
        return Savegame.ExecuteReturningIds($"{statement} RETURNING id");
    }

    static Sql OrEveryRow(Sql? where) => where ?? Sql.Raw("1");

    List<int> CopyToSavegame(Sql? where)
    {
        var rows = RowsToCopy(OrEveryRow(where));
        switch (rows)
        {
            case []:
                return [];
            case [var row]:
                Savegame.Insert(row);
                break;
            default:
                Savegame.InsertAll(rows);
                break;
        }
        return rows.ConvertAll(row => row.id);
    }
}
