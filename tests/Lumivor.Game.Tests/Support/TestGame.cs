using Lumivor.Game.Minigames.Ads.House;
using Lumivor.Headless;

namespace Lumivor.Game.Tests.Support;

/// <summary>A headless game on a temporary data folder, with its databases open and its repositories built.</summary>
public class TestGame : HeadlessHost
{
    // Nothing listens there, so a request that a test does not care about fails at once and stays on this machine.
    static readonly Deployment Nowhere = Deployment.At("http://127.0.0.1:1");

    /// <inheritdoc cref="AddRows"/>
    public TestGame(params IEnumerable<IRecord> rows)
    {
        Config.Deployment = Nowhere;
        Scenes.Add(Database.Build());
        AddRows(rows);
        // Or the consent form would cover every screen that is tested for more than a few seconds.
        Prefs.SetInt(HouseAds.ConsentKey, 0);
    }

    /// <summary>
    /// Installs rows as a pack would: <see cref="Texts"/> and <see cref="SettingsTexts"/> go into the text database,
    /// all others into the content database. The repositories are then built anew.
    /// </summary>
    public void AddRows(params IEnumerable<IRecord> rows)
    {
        var (content, texts) = (Database.GetDbManager(), Database.RequireDbTextManager());
        content.Transaction(() => texts.Transaction(() => rows.ToList().ForEach(Install)));
        RepositoryManager.ForceDestroy();
        Scenes.Add(RepositoryManager.Build());

        void Install(IRecord row)
        {
            if (row is SettingsTexts limit)
                texts.Execute($"UPDATE settings SET day_max = {limit.day_max}");
            else
                (row is Texts ? texts : content).Insert((dynamic)row);
        }
    }

    /// <summary>Adds the objects of the data layer to the scene, as the first scene does.</summary>
    public void LoadData()
    {
        Scenes.Add(Database.Build());
        Scenes.Add(RepositoryManager.Build());
    }

    public override void Relaunch()
    {
        var deployment = Config.Deployment;
        base.Relaunch();
        Config.Deployment = deployment;
        LoadData();
    }
}
