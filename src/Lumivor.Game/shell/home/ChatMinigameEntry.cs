namespace Lumivor.Game.Shell.Home;

/// <summary>Hides its object until the story has opened some tile-blast levels.</summary>
public sealed class ChatMinigameEntry : Component
{
    protected override void OnCreate() => StoryChanges.Follow(this, Refresh);

    protected override void OnStart() => Refresh();

    void Refresh()
    {
        Owner.Active =
            gamecategoriesRepository.GetActiveCategory() is not null
            || gamecategoriesRepository.GetUnlockedCategories().Count > 0;
    }
}
