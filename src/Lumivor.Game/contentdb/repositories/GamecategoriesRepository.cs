namespace Lumivor.Game.ContentDb.Repositories;

/// <summary>The tile-blast categories. While one is active, the story waits for its goal.</summary>
public sealed class GamecategoriesRepository : AbstractRepository<Gamecategories>
{
    public static readonly Signal<Gamecategories> onCategoryUnlocked = new();
    public static readonly Signal<Gamecategories> onCategoryActivated = new();
    public static readonly Signal<Gamecategories> onCategoryFinished = new();

    static Sql Untouched =>
        $"""
            success_shown = 0, reward_received = 0, active = 0, goal = 0, unlocked = 0, node_id = 0,
            cost_skip = cost_skip_default
            """;

    public static void DispatchCategoryUnlocked(Gamecategories category) => onCategoryUnlocked.Raise(category);

    public static void DispatchCategoryActivated(Gamecategories category) => onCategoryActivated.Raise(category);

    public static void DispatchCategoryFinished(Gamecategories category) => onCategoryFinished.Raise(category);

    public Gamecategories? GetCategoryById(int id) => FindById(id);

    public List<Gamecategories> GetCategories() => [.. All];

    public Gamecategories? GetActiveCategory() => All.FirstOrDefault(category => category.active == 1);

    public List<Gamecategories> GetUnlockedCategories() =>
        [.. All.Where(category => category.unlocked == 1).OrderByDescending(category => category.id)];

    public void ResetCategory(int categoryId) => Update(Untouched, $"id = {categoryId}");

    public void Restart() => Update(Untouched);

    public void unlockAllCategories()
    {
        Update($"unlocked = 1");
        if (All is [var first, ..])
            DispatchCategoryUnlocked(first);
    }

    /// <summary>Makes the category that a "minigame" node names the story's current task.</summary>
    /// <exception cref="JsonReadException">The payload is faulty; nothing was written.</exception>
    public Gamecategories? ActivateCategory(Nodes node)
    {
        var payload = Json.Parse(node.payload, $"node {node.id}");
        var id = payload["gamecategory_id"].Short();
        var goal = payload["goal"].Required().Short(0);
        var galleryId = payload["gallery_id"].Short(0);
        if (FindById(id) is not { } category)
            return null;

        var isNew = category.unlocked != 1;
        Update($"active = 1, unlocked = 1, goal = {goal}, gallery_id = {galleryId}, node_id = {node.id}", $"id = {id}");
        category = FindById(id) ?? category;
        MarkPicture(category, GalleryController.InProgress);
        if (isNew)
        {
            DispatchCategoryUnlocked(category);
            Database.AfterCommit(() => GameStats.SaveEvent("gamecategory_reached", new { gamecategory_id = id }));
        }
        DispatchCategoryActivated(category);
        return category;
    }

    /// <summary>Finishes the current task and its node, if the goal is reached or the player paid to skip it.</summary>
    public bool ResolveActiveCategory(bool force = false)
    {
        if (GetActiveCategory() is not { } category)
        {
            Log.Info("ResolveActiveCategory. category not found");
            return false;
        }
        if (!force && Progress(category) < category.goal)
        {
            Log.Info("ResolveActiveCategory. category not finished");
            return false;
        }

        Database.Transaction(() =>
        {
            Update($"active = 0", $"id = {category.id}");
            // A node that is still on its way has yet to open its children, so the story engine finishes it.
            if (!nodesRepository.IsScheduled(category.node_id))
                nodesRepository.Update($"status = 'finished'", $"id = {category.node_id}");
            MarkPicture(category, GalleryController.Unlocked);
        });
        // A paid skip has its own transaction around this one.
        Database.AfterCommit(() =>
        {
            DispatchCategoryFinished(category);
            GameStats.SaveEvent("gamecategory_finished", new { gamecategory_id = category.id });
            NodesController.DispatchNextMessage();
        });
        return true;
    }

    /// <summary>Whether the category's goal is a star percentage; any type word but "pct" counts stars.</summary>
    public static bool CountsPercent(Gamecategories category) => category.type == "pct";

    /// <summary>What the category's goal is compared with: a percentage or a number of stars.</summary>
    public static int Progress(Gamecategories category) =>
        CountsPercent(category)
            ? gamelevelsRepository.GetEarnedStarPctByCatId(category.id)
            : gamelevelsRepository.CountEarnedStarsByCatId(category.id);

    // 0 is a category without a picture, and also the id of every picture that the story never names.
    static void MarkPicture(Gamecategories category, string status)
    {
        if (category.gallery_id != 0)
            GalleryController.DispatchChangeHackStatus(status, category.gallery_id);
    }
}
