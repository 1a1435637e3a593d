/*
 * Runs the content import scene against an embedded server or a canned reply and checks what ends
 * up in the database, the savegame and the repository caches. Sample starts the server and makes
 * it the deployment, then StartImport switches the developer mode on and opens the scene. The
 * server has to be set up first, because the import begins as soon as the scene opens.
 */
using Lumivor.Drive;
using Lumivor.Game.Delivery.Importer;
using Lumivor.Server;

namespace Lumivor.Game.Tests.Delivery.Importer;

public sealed class ImportTests : PhoneTest
{
    const string Done = "THEMES FETCHED CLOSE THE APP";

    [Fact]
    public void TheSampleContentFillsAnEmptyDatabaseAndASecondStartPagesOnce()
    {
        using var sample = Sample();
        // A name is stored so that the test can tell that the import resets it to empty.
        settingsRepository.Update($"username = 'Robin'");

        StartImport();
        game.See(Done);

        var nodes = Database.GetDbManager().Query<Nodes>($"SELECT * FROM nodes");
        Assert.Equal([1, 2], nodes.Select(node => node.day).Distinct().Order());
        // Loading each node by its id shows that the imported rows are usable by the game and not
        // merely present in the table.
        Assert.All(nodes, node => Assert.Equal(node.id, NodesController.LoadMessage(node).id));
        Assert.Equal(
            1,
            Database.GetDbManager().QueryInt($"SELECT 1 FROM texts WHERE identifier = 'Ja' AND text = 'Yes'")
        );
        // The import leaves a default gender, an empty user name and the developer mode switched
        // off.
        Assert.Equal(
            ("male", "", 0),
            (variablesRepository.FindByName("geschlecht")?.value, SettingsRow.username, Config.DEBUG)
        );
        Assert.NotNull(themesRepository.FindActive());

        StartImport();
        game.See(Done);
        // One "DONE" per start: the second run over a filled database completes once and does not
        // repeat itself.
        Assert.Equal(2, game.Logged.Count(entry => entry.Message == "DONE"));
    }

    // The next theme write would copy what the cache still holds into the savegame.
    [Fact]
    public void TheImportedThemesReplaceTheCachedOnes()
    {
        game.AddRows(
            new Themes
            {
                id = 990,
                name = "old",
                is_active = 1,
            }
        );
        using var sample = Sample();

        StartImport();
        game.See(Done);
        var imported = Database.GetDbManager().Query<Themes>($"SELECT * FROM themes").ConvertAll(theme => theme.id);
        // This write is what would carry a stale cached theme into the savegame, so it must come
        // before the checks for id 990.
        themesRepository.SetActive(imported[0]);

        Assert.Equal(imported.Order(), themesRepository.All.Select(theme => theme.id).Order());
        Assert.DoesNotContain(
            990,
            Database.GetDbSavegameManager().Query<Themes>($"SELECT * FROM themes").Select(theme => theme.id)
        );
    }

    [Fact]
    public void NothingHappensOutsideTheDeveloperMode()
    {
        // The preference and the absence of an import request together show that opening the scene
        // changed nothing and asked for nothing.
        Prefs.SetInt("kept", 1);

        Open(SceneNames.Import);

        Assert.Equal(1, Prefs.GetInt("kept"));
        Assert.DoesNotContain(server.Requests, request => request.Path == "/" + Import.URL_IMPORT_SAVE);
    }

    [Fact]
    public void ARefusedValueEndsTheImportAndKeepsItsTableAsItWas()
    {
        game.AddRows(new Variables { id = 7, name = "installed" });
        // The first variable is well formed, but the second has its id as a string. Since the
        // whole reply is refused, the first must not be stored either, and row 7 stays the only
        // one.
        server.Serve(
            "/" + Import.URL_IMPORT_SAVE,
            """{"success":true,"variables":[{"id":1,"type":"","name":"a","value":""},{"id":"2"}]}"""
        );

        StartImport();
        game.Wait(1);

        Assert.Equal(7, Database.GetDbManager().Query<Variables>($"SELECT * FROM variables").Single().id);
        game.See("\"variables[1].id\" should be a JSON integer");
    }

    /// <summary>
    /// The caller owns the returned server and must keep it alive until the import has finished,
    /// hence the using declarations.
    /// </summary>
    EmbeddedServer Sample()
    {
        var sample = GameDriver.StartServer(game.DataFolder);
        Config.Deployment = Deployment.At(sample.Url);
        settingsRepository.Update($"language = 'en'");
        return sample;
    }

    void StartImport()
    {
        // Has to be set before every start, since a completed import sets it back to 0.
        Config.DEBUG = 1;
        Open(SceneNames.Import);
    }
}
