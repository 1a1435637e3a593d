namespace Lumivor.Game.Shell.Home;

/// <summary>
/// The story goes on while the home screen shows: a new chapter, a call to make or a task may come meanwhile, and the
/// icons must follow without the screen being opened again.
/// </summary>
static class StoryChanges
{
    /// <summary>Calls <paramref name="refresh"/> once, at the end of a frame in which anything an icon shows changed.</summary>
    public static void Follow(Component component, Action refresh)
    {
        Waiter? due = null;
        void Soon() =>
            due ??= component
                .EndOfFrame()
                .Then(() =>
                {
                    due = null;
                    refresh();
                });

        component.Listen(ChatTypesRepository.onRepoUpdated, Soon);
        component.Listen(SettingsRepository.onRepoUpdated, Soon);
        component.Listen(GamecategoriesRepository.onRepoUpdated, Soon);
        component.Listen(GamecategoriesRepository.onCategoryActivated, _ => Soon());
        component.Listen(GamecategoriesRepository.onCategoryUnlocked, _ => Soon());
        component.Listen(ChaptersController.onNewChapter, (_, _) => Soon());
        component.Listen(ChatTypesController.onActiveChatType, _ => Soon());
    }
}
