/*
 * Checks that deleting both databases also removes their side files, from which SQLite could
 * otherwise restore the old content.
 */
namespace Lumivor.Game.Tests.App.Facade;

public sealed class DeveloperOperationsTests : OnlineTest
{
    [Fact]
    public void DeletingTheDatabasesLeavesNoSideFileToBringThemBack()
    {
        game.AddRows(new Nodes { id = 1 });
        game.Show(PhoneScene.Build(Kit.Page()));
        var app = AppController.current!;
        app.testcurrency(50);

        app.deleteMainDb();
        app.deleteSavegame();

        // The trailing wildcard also catches names such as "-wal" and "-shm" behind the extension.
        Assert.Empty(Directory.GetFiles(game.DataFolder, "S*.sqllite*"));
        game.Relaunch();
        Assert.Equal(0, SettingsRow.currency);
        Assert.Empty(nodesRepository.All);
    }
}
