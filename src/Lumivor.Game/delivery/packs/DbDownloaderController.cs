using Lumivor.Game.Shell.Language;

namespace Lumivor.Game.Delivery.Packs;

/// <summary>Opens the databases, registers a new device, settles the language and brings both packs up to date.</summary>
public sealed partial class DbDownloaderController : Component
{
    const string NoConnectionNotice = "Please ensure a stable internet connection. (ERR 003)";

    const float RegistrationSeconds = 2;

    public static readonly Signal<string> onSelectedLanguage = new();

    Settings settings = new();
    InfoData? infoData;

    public required Label notice { get; init; }
    public required SceneObject busyIndicator { get; init; }
    public required SceneObject languageContainer { get; init; }
    public required SceneObject databases { get; init; }
    public required SceneObject repomanager { get; init; }

    /// <summary>The languages on offer come with the reply to a registration, and nothing goes on without one.</summary>
    static bool KnowsNoLanguage => SettingsRow is { language: null or "", language_choices: null or "" };

    public static void DispatchSelectedLanguage(string lang) => onSelectedLanguage.Raise(lang);

    protected override void OnCreate() => Listen(onSelectedLanguage, SelectedNewLanguage);

    protected override void OnStart()
    {
        if (Generel.IsInternetAvailable())
            Run(InitDbRferesh);
        else
            StayOn(NoConnectionNotice);
    }

    async Task InitDbRferesh()
    {
        var hadSavegame = DatabaseFile.Savegame.Exists;
        // No pack is on its way yet, so whatever lies about was left by a killed install.
        PackArchive.DiscardLeftovers();
        if (!OpenDatabases())
            return;
        settings = Database.GetDbSavegameManager().Query<Settings>($"SELECT * FROM settings LIMIT 1")[0];

        if (!hadSavegame || string.IsNullOrEmpty(settings.app_id) || KnowsNoLanguage)
            await Register();
        infoData = InfoData.From(settings);

        if (string.IsNullOrEmpty(settings.language))
            ShowLanguageContainer();
        else
            RefreshFromServer(infoData);
    }

    async Task Register()
    {
        var ended = new TaskCompletionSource();
        SettingsController.RefreshSettingsFromServer(settings, () => ended.TrySetResult());
        await Wait(RegistrationSeconds);
        // A server that is still building its packs is slow, not unreachable.
        if (KnowsNoLanguage)
            await ended.Task;
    }

    bool OpenDatabases()
    {
        try
        {
            DatabaseFile.Savegame.AdoptSingleFileLayout();
            databases.Active = true;
            Database.Open();
        }
        catch (DamagedSavegameException damage)
        {
            OfferWayOut(damage);
            return false;
        }
        repomanager.Active = true;
        // A manager from an earlier visit may still hold versions that opening a damaged pack has just reset.
        settingsRepository.SetEntities();
        return true;
    }

    void ShowLanguageContainer()
    {
        var choices = SettingsRow.language_choices;
        if (string.IsNullOrEmpty(choices))
        {
            Log.Info("ShowLanguageContainer. Error splitting language_choices.");
            StayOn(NoConnectionNotice);
        }
        else if (choices.Split(',') is [var only])
        {
            SelectedNewLanguage(only);
            return;
        }
        (busyIndicator.Active, languageContainer.Active) = (false, true);
    }

    void SelectedNewLanguage(string lang)
    {
        if (infoData is null)
            return;
        ContentLanguage.Store(lang);
        (busyIndicator.Active, languageContainer.Active) = (true, false);
        RefreshFromServer(infoData = infoData with { lang = lang });
    }

    void Show(string message) => (notice.Text, notice.Active) = (message, true);

    void StayOn(string message)
    {
        Show(message);
        busyIndicator.Active = false;
    }

    async Task LoadNextScene()
    {
        // Through the repository, or a late registration reply would write the cached versions back.
        if (contentUpdate)
            PackCatchUp.RecordContent(versionContent);
        if (langUpdate)
            settingsRepository.Update($"dbversion_lang = {versionLang}");

        var hasStory = Database.GetDbManager().QueryInt($"SELECT 1 FROM nodes LIMIT 1") == 1;
        var language = ContentLanguage.IsInstalled(infoData?.lang) ? infoData?.lang : ContentLanguage.AnyInstalled();
        if (!hasStory || language is null)
        {
            // The server may have no pack in the chosen language, so the next start asks again.
            if (language is null && !serverSilent)
                settingsRepository.Update($"language = ''");
            StayOn(serverSilent ? NoConnectionNotice : (hasStory ? PackKind.Language : PackKind.Content).Notice);
            return;
        }

        // The variable's row comes with the first content pack, after the language was chosen. And when the pack of
        // a new language could not be had, the game goes on in the one that it has texts for.
        variablesRepository.SetEntities();
        ContentLanguage.Store(language);

        await Wait(0.1f);
        RepositoryManager.ForceDestroy();
        Scenes.Load(SceneNames.Backgroundload);
    }
}
