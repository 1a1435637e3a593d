namespace Lumivor.Game.Tests.Story;

public sealed class ShippedStoryTests
{
    // A playthrough takes one path only; this reaches the branches that none takes.
    [Fact]
    public void TheGameDecodesEveryNodeThatThePackBuilderWrites()
    {
        using var game = new TestGame();
        game.InstallShippedContent();

        var nodes = Database.GetDbManager().Query<Nodes>($"SELECT * FROM nodes");

        Assert.NotEmpty(nodes);
        Assert.All(nodes, node => Assert.Equal(node.id, NodesController.LoadMessage(node).id));
    }
}
