namespace Lumivor.Game.Shell.Language;

/// <summary>A button that changes the language of a running game.</summary>
public sealed class FlagItem : Component
{
    /// <summary>A flag with the language's name. That of the current language is outlined.</summary>
    public static SceneObject Build(string language)
    {
        var item = new FlagItem();
        var button = LanguageBtnItem.Face("Flag_" + language, language).With(item);
        if (language == SettingsRow.language)
            button.Border = (Theme.ColorOf(ThemeType.TextHighlight), 4);
        return button.OnTap(Kit.Clicking(() => item.SetLanguage(language)));
    }

    public void SetLanguage(string language)
    {
        AppController.ShowLoading();
        Run(() => WaitAndProcessing(language));
    }

    async Task WaitAndProcessing(string language)
    {
        await Wait(1);
        // Only now, or whatever this scene still shows would be in a language whose texts may be missing.
        Scenes.Load(ContentLanguage.Change(language));
    }
}
