namespace Lumivor.Game.ContentDb.Repositories;

/// <summary>The savegame's one settings row, and that of the language pack.</summary>
public sealed class SettingsRepository : AbstractRepository<Settings>
{
    public Settings singleEntity { get; private set; } = new();

    public SettingsTexts singleEntityTexts { get; private set; } = new();

    public override void SetEntities()
    {
        Sql firstRow = $"SELECT * FROM settings LIMIT 1";
        singleEntity = Savegame.Query<Settings>(firstRow).FirstOrDefault() ?? new();
        singleEntityTexts = Database.GetDbTextManager()?.Query<SettingsTexts>(firstRow).FirstOrDefault() ?? new();
    }

    public void UpdateObject(Settings item) => Update(item);

    // The row exists only in the savegame.
    protected override List<Settings> RowsToCopy(Sql where) => [];
}
