namespace Lumivor.Game.ContentDb.Repositories;

/// <summary>The savegame's one settings row, and that of the language pack.</summary>
public sealed class SettingsRepository : AbstractRepository<Settings>
{
    public Settings singleEntity { get; private set; } = new();

    public SettingsTexts singleEntityTexts { get; private set; } = new();

    // The row as the last dispatched update left it, for the refresh that follows: the clock ticks at every message.
    Settings? written;

    public override void SetEntities()
    {
        written = null;
        Sql firstRow = $"SELECT * FROM settings LIMIT 1";
        singleEntity = Savegame.Query<Settings>(firstRow).FirstOrDefault() ?? new();
        singleEntityTexts = Database.GetDbTextManager()?.Query<SettingsTexts>(firstRow).FirstOrDefault() ?? new();
    }

    // Only the savegame's row is written; the language pack's stays as it is.
    protected override List<int>? ExecuteUpdate(Sql statement)
    {
        written = Savegame.ExecuteReturning<Settings>($"{statement} RETURNING *").FirstOrDefault();
        return null;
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
