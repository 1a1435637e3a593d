namespace Lumivor.Game.ContentDb.Repositories;

// Triggers remove a mark as soon as its node is neither open nor paused, whoever changes the node.
public sealed partial class NodesRepository
{
    // CROSS JOIN fixes the order of the join: the few marks first, however long the history is.
    static Sql OpenMarks => $"scheduled_nodes CROSS JOIN nodes USING (id) WHERE status = 'open'";

    /// <param name="leads">Whether its delivery opens its children and continues the story.</param>
    public void MarkScheduled(int id, bool leads) =>
        Savegame.Execute($"INSERT OR REPLACE INTO scheduled_nodes (id, leads) VALUES ({id}, {(leads ? 1 : 0)})");

    /// <summary>The open nodes that wait for their delivery.</summary>
    public List<ScheduledNode> FindScheduled() =>
        Savegame.Query<ScheduledNode>($"SELECT id, leads FROM {OpenMarks} ORDER BY id DESC");

    public bool IsScheduled(int id) => Savegame.QueryInt($"SELECT 1 FROM {OpenMarks} AND id = {id}") == 1;
}
