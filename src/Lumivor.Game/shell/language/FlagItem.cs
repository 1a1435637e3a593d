namespace Lumivor.Game.Shell.Language;

/// <summary>A button that changes the language of a running game.</summary>
public sealed class FlagItem : Component
{
    /// <summary>A flag with the language's name. That of the current language is outlined.</summary>
    public static SceneObject Build(string language)
    {
        var item = new FlagItem();
        var button = LanguageBtnItem.Face("Flag_" + language, language).With(item);
        if (language == RepositoryManager.settingsRepository.singleEntity.language)
            button.Border = (Theme.ColorOf(ThemeType.TextHighlight), 4);
        return button.OnTap(Kit.Clicking(() => item.SetLanguage(language)));
    }

    public void SetLanguage(string language)
    {
        var next = ContentLanguage.Change(language);
        AppController.ShowLoading();
        Run(() => WaitAndProcessing(next));
    }

    async Task WaitAndProcessing(string scene)
    {
        await Wait(1);
        Scenes.Load(scene);
    }
}
