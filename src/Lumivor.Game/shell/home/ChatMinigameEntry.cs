namespace Lumivor.Game.Shell.Home;

/// <summary>Hides its object until the story has opened some tile-blast levels.</summary>
public sealed class ChatMinigameEntry : Component
{
    // The story goes on while the home screen shows, and may then ask for the app.
    protected override void OnCreate() => Listen(GamecategoriesRepository.onCategoryActivated, _ => Refresh());

    protected override void OnStart() => Refresh();

    void Refresh()
    {
        Owner.Active =
            gamecategoriesRepository.GetActiveCategory() is not null
            || gamecategoriesRepository.GetUnlockedCategories().Count > 0;
    }
}
