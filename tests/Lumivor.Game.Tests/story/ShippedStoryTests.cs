using System.IO.Compression;
using Lumivor.Server;
using Lumivor.Server.Packs;

namespace Lumivor.Game.Tests.Story;

public sealed class ShippedStoryTests
{
    // A playthrough takes one path only; this reaches the branches that none takes.
    [Fact]
    public void TheGameDecodesEveryNodeThatThePackBuilderWrites()
    {
        using var game = new TestGame();
        var sources = ServerOptions.InDataFolder(game.DataFolder).ContentFolder;
        var packs = PackBuilder.Build(sources, Path.Combine(game.DataFolder, "packs")).Packs;
        var unpacked = Path.Combine(game.DataFolder, "unpacked");
        ZipFile.ExtractToDirectory(packs.Single(pack => pack.Language is null).ZipPath, unpacked);
        DatabaseFile.Content.Install(Directory.GetFiles(unpacked).Single());

        var nodes = Database.GetDbManager().Query<Nodes>($"SELECT * FROM nodes");

        Assert.NotEmpty(nodes);
        Assert.All(nodes, node => Assert.Equal(node.id, NodesController.LoadMessage(node).id));
    }
}
