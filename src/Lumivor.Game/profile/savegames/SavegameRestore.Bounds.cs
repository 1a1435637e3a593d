using Lumivor.Game.Shell.Onboarding;

namespace Lumivor.Game.Profile.Savegames;

// What a game of ours can hold. A document that holds anything else would leave a game that cannot go on, or screens
// that show what the game never writes, and is refused whole.
sealed partial class SavegameRestore
{
    // Far beyond any game, and far enough within 32 bits that what the game adds to it later still fits.
    const int MostCount = 1_000_000_000;

    // The story's position is the nodes of its current chapter: without one, it would skip to the next, or to the end.
    // Checked on the written tables, since the document's chapters and nodes decide it together with this story.
    void RequireHistory()
    {
        var savegame = Database.GetDbSavegameManager();
        var current = chaptersRepository.CurrentChapter()?.sort ?? 0;
        if (savegame.QueryInt($"SELECT 1 FROM nodes WHERE chapter_id = {current} AND status != 'closed' LIMIT 1") == 0)
            throw document["nodes"].Expected("nodes of the current chapter that this story has");
        if (
            awaited != 0
            && savegame.QueryInt($"SELECT 1 FROM nodes WHERE id = {awaited} AND status != 'closed' LIMIT 1") == 0
        )
            throw document["settings"]["wait_for_node"].Expected("a node that the story has reached");
    }

    /// <summary>The node that the story waits for, which must be one that the player can release; 0 when none is.</summary>
    static int ReleasableNode(Json waiting)
    {
        var id = waiting.Int();
        if (id is 0 or Settings.HandedOver)
            return 0;
        // A tap on the node releases it, or the end of the special event that it began; nothing else does.
        if (
            Database.GetDbManager().Query<Nodes>($"SELECT * FROM nodes WHERE id = {id}") is not [var row]
            || NodesController.LoadMessage(row) is not ({ load_next_node: 0 } or { type: "specialevent", active: 1 })
        )
            throw waiting.Expected("0 or a node that the player can release");
        return id;
    }

    static string NodeStatus(Json status) =>
        SavegameNodes.Statuses.Contains(status.String())
            ? status.String()
            : throw status.Expected($"a node status: {string.Join(", ", SavegameNodes.Statuses)}");

    static string? Username(Json name) =>
        name.Required().TextOrNull() is { Length: > PlayerName.MaxLength }
            ? throw name.Expected($"a name of at most {PlayerName.MaxLength} characters")
            : name.TextOrNull();

    static IEnumerable<Sql> Balances(Json row, IEnumerable<string> columns) => Within(row, 0, MostCount, columns);

    static IEnumerable<Sql> Within(Json row, int least, int most, params IEnumerable<string> columns) =>
        columns.Select(
            Sql (column) =>
            {
                var value = row[column].Int();
                if (value < least || value > most)
                    throw row[column].Expected(Between(least, most));
                return $"{Sql.Raw(column)} = {value}";
            }
        );

    static string Between(int least, int most) => $"an integer from {least} to {most}";
}
