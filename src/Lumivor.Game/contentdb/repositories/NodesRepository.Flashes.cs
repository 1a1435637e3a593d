namespace Lumivor.Game.ContentDb.Repositories;

// A trigger forgets a flash with its node, as when the story starts anew or another game takes this one's place.
public sealed partial class NodesRepository
{
    /// <summary>Records, in the transaction that schedules the node, that its flash has yet to show.</summary>
    public void MarkFlashDue(int id) => Savegame.Execute($"INSERT OR IGNORE INTO due_flashes (id) VALUES ({id})");

    /// <summary>The nodes whose flash has yet to show, in the story's order.</summary>
    public List<int> FindDueFlashes() =>
        Savegame.Query<SavegameHelper>($"SELECT id FROM due_flashes ORDER BY id").ConvertAll(row => row.id);

    public void ForgetFlash(int id) => Savegame.Execute($"DELETE FROM due_flashes WHERE id = {id}");
}
