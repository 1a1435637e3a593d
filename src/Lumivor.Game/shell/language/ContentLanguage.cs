namespace Lumivor.Game.Shell.Language;

/// <summary>The language of the story and of the interface.</summary>
public static class ContentLanguage
{
    /// <summary>Changes the language, and answers the scene to load next: the updater if its pack must be fetched.</summary>
    public static string Change(string language) =>
        Database.Transaction(() =>
        {
            Store(language);
            if (IsInstalled(language))
                return SceneNames.Backgroundload;
            settingsRepository.Update($"dbversion_lang = 0");
            return SceneNames.DownloadDb;
        });

    /// <summary>Writes the code to the settings and to the variable that story conditions read.</summary>
    public static void Store(string language) =>
        Database.Transaction(() =>
        {
            // A medium has one file name in all languages, so another language may have overwritten what was loaded.
            if (SettingsRow.language != language)
                backgroundloadsRepository.Delete($"lang = {language}");
            settingsRepository.Update($"language = {language}");
            variablesRepository.SetValue("language", language);
        });

    public static bool IsInstalled(string? language) =>
        Database.RequireDbTextManager().QueryInt($"SELECT 1 FROM texts WHERE language = {language} LIMIT 1") == 1;

    /// <summary>A language that the device has texts for, or null.</summary>
    public static string? AnyInstalled() =>
        Database.RequireDbTextManager().Query<Texts>($"SELECT * FROM texts LIMIT 1").FirstOrDefault()?.language;
}
