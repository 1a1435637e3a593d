/*
 * On start, repeats ApplyPatch until it reports that nothing is left, then loads the title scene.
 * Each pass raises the stored version by one, so the loop ends only because SettingsRow shows the
 * raised number: from -1 it goes to 0, then 1, and the third pass stops.
 */
using Microsoft.Data.Sqlite;

namespace Lumivor.Game.Delivery.Schema;

/// <summary>Brings a savegame of schema version 0 or lower up to date, and goes on to the title screen.</summary>
public sealed partial class DbpatchController : Component
{
    /// <summary>
    /// Static, so the column is added at most once per run of the program, even when several passes
    /// are needed.
    /// </summary>
    public static bool newColsAdded { get; private set; }

    public static SceneObject[] Build() =>
        PhoneScene.Build(
            Kit.Page().Holding(Kit.EmptyState("wrench", "dev.schema.running")).With(new DbpatchController())
        );

    protected override void OnStart() => Run(RuntimePatch);

    async Task RuntimePatch()
    {
        Log.Info("=== DbpatchController ==== ");
        while (await ApplyPatch()) { }
        Scenes.Load(SceneNames.Backgroundload);
    }

    async Task<bool> ApplyPatch()
    {
        var version = SettingsRow.version;
        if (version > 0)
        {
            Log.Info("NO UPDATE NEEDED");
            return false;
        }

        if (!newColsAdded)
        {
            var savegame = Database.GetDbSavegameManager();
            // The table change runs as separate work and is awaited, so the version is raised only
            // after it has finished.
            await WaitFor(Work.Run(() => AddColumn(savegame)));
            newColsAdded = true;
        }
        settingsRepository.Update($"version = {version + 1}");
        chatTypesRepository.DispatchRepoUpdated();
        chaptersRepository.DispatchRepoUpdated();
        galleriesRepository.DispatchRepoUpdated();
        backgroundloadsRepository.DispatchRepoUpdated();
        specialeventRepository.DispatchRepoUpdated();
        linksRepository.DispatchRepoUpdated();
        variablesRepository.DispatchRepoUpdated();
        gamecategoriesRepository.DispatchRepoUpdated();
        gamelevelsRepository.DispatchRepoUpdated();
        return true;
    }

    static void AddColumn(DatabaseManager savegame)
    {
        try
        {
            // SQLite adds a NOT NULL column only with a non-null default; existing rows read 0. If
            // the column is already there, the statement throws and the patch carries on.
            savegame.Execute($"ALTER TABLE settings Add mg1_bonusbombs_max INTEGER not null default 0;");
        }
        catch (SqliteException)
        {
            Log.Info("AddColumn_Settings_Mg1BonusbombMax Exist already");
        }
    }
}
