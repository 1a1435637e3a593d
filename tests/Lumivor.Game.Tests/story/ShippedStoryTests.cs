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

    // The question, up to four answers and their results want reading before the time is up.
    [Fact]
    public void EveryPollGivesTimeToReadAndVote()
    {
        using var game = new TestGame();
        game.InstallShippedContent();

        var polls = Database
            .GetDbManager()
            .Query<Nodes>($"SELECT * FROM nodes")
            .Select(NodesController.LoadMessage)
            .Where(node => node.type == "opinionpoll")
            .ToList();

        Assert.NotEmpty(polls);
        Assert.All(polls, poll => Assert.True(poll.countdown is 0 or >= 25, $"{poll.id}: {poll.countdown} s"));
    }
}
