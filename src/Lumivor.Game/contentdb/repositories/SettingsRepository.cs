namespace Lumivor.Game.ContentDb.Repositories;

/// <summary>The savegame's one settings row, and that of the language pack.</summary>
public sealed class SettingsRepository : AbstractRepository<Settings>
{
    public Settings singleEntity { get; private set; } = new();

    public SettingsTexts singleEntityTexts { get; private set; } = new();

    // The row as the last dispatched update left it, for the refresh that follows: the clock ticks at every message.
    Settings? written;

    // What an update of known columns does to the row, which then need not be read back.
    Action<Settings>? patch;

    // The thread whose write replaces the game, and so may lift the hand-over mark.
    int startingAnewOn;

    public override void SetEntities()
    {
        written = null;
        Sql firstRow = $"SELECT * FROM settings LIMIT 1";
        singleEntity = Savegame.Query<Settings>(firstRow).FirstOrDefault() ?? new();
        singleEntityTexts = Database.GetDbTextManager()?.Query<SettingsTexts>(firstRow).FirstOrDefault() ?? new();
    }

    /// <summary>Sets the message clock. It ticks at every message, so the cached row takes the value without a read.</summary>
    public void SetClock(string time)
    {
        patch = row => row.node_time = time;
        Update($"node_time = {time}");
    }

    /// <summary>
    /// Writes the row of a new or applied game: the only write that may lift <see cref="Settings.HandedOver"/>. Every
    /// other keeps the mark, so a screen or a wait that ends late cannot revive a game that has moved away.
    /// </summary>
    public void StartAnew(Sql setVal)
    {
        startingAnewOn = Environment.CurrentManagedThreadId;
        try
        {
            Update(setVal);
        }
        finally
        {
            startingAnewOn = 0;
        }
    }

    bool KeepsHandOver =>
        singleEntity.wait_for_node == Settings.HandedOver && startingAnewOn != Environment.CurrentManagedThreadId;

    // The rightmost assignment of a column is the one that counts.
    protected override Sql Assigning(Sql setVal) =>
        KeepsHandOver && setVal.Shape.Contains(nameof(Settings.wait_for_node))
            ? $"{setVal}, wait_for_node = {Settings.HandedOver}"
            : setVal;

    protected override Settings Assigning(Settings row)
    {
        if (!KeepsHandOver || row.wait_for_node == Settings.HandedOver)
            return row;
        var kept = RecordMap<Settings>.Copy(row);
        kept.wait_for_node = Settings.HandedOver;
        return kept;
    }

    // Only the savegame's row is written; the language pack's stays as it is.
    protected override List<int>? ExecuteUpdate(Sql statement)
    {
        if (Interlocked.Exchange(ref patch, null) is { } change)
        {
            written = Savegame.Execute(statement) > 0 ? Patched(change) : null;
            return null;
        }
        written = Savegame.ExecuteReturning<Settings>($"{statement} RETURNING *").FirstOrDefault();
        return null;
    }

    // Every write replaces the record, so that one kept by a caller does not change under it.
    Settings Patched(Action<Settings> change)
    {
        var row = RecordMap<Settings>.Copy(singleEntity);
        change(row);
        return row;
    }

    protected override bool TookWrittenRows()
    {
        if (Interlocked.Exchange(ref written, null) is not { } row)
            return false;
        singleEntity = row;
        return true;
    }

    public void UpdateObject(Settings item) => Update(item);

    // The row exists only in the savegame.
    protected override List<Settings> RowsToCopy(Sql where) => [];
}
