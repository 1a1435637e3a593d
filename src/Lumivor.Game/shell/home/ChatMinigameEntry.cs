namespace Lumivor.Game.Shell.Home;

/// <summary>Hides its object until the story has opened some tile-blast levels.</summary>
public sealed class ChatMinigameEntry : Component
{
    protected override void OnStart()
    {
        var categories = RepositoryManager.gamecategoriesRepository;
        Owner.Active = categories.GetActiveCategory() is not null || categories.GetUnlockedCategories().Count > 0;
    }
}
