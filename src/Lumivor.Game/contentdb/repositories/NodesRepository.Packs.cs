namespace Lumivor.Game.ContentDb.Repositories;

public sealed partial class NodesRepository
{
    const int IdsPerStatement = 500;

    /// <summary>
    /// Forgets the progress in nodes that a newer pack no longer has, since their texts went with them. A chapter that
    /// has lost its open nodes so gives way to the next one.
    /// </summary>
    public void ForgetRemoved()
    {
        var inPack = Content.Query<Nodes>($"SELECT id FROM nodes").Select(node => node.id).ToHashSet();
        // A pack without a story tells nothing of what was taken out of it.
        if (inPack.Count == 0)
            return;
        var gone = Savegame
            .Query<Nodes>($"SELECT id FROM nodes")
            .Select(node => node.id)
            .Where(id => !inPack.Contains(id))
            .ToList();
        if (gone.Count == 0)
            return;
        Log.Info($"The pack no longer has {gone.Count} nodes of the story so far, which are forgotten.");
        Database.Transaction(() =>
        {
            foreach (var some in gone.Chunk(IdsPerStatement))
                Savegame.Execute($"DELETE FROM nodes WHERE id IN ({Sql.Join(some.Select(Sql (id) => $"{id}"))})");
            if (gone.Contains(SettingsRow.wait_for_node))
                settingsRepository.Update($"wait_for_node = 0");
        });
    }
}
