/*
 * Runs the import as a chain of network callbacks. StartImport resets the data and requests a
 * page; FetchData stores the reply and raises onFetchedPage, which calls NextStep to request the
 * next page or day. Once the day has passed MAX_DAYS, NextStep sets up the start chapter and
 * requests the themes, the last link. Page, day and newData are static because they carry the
 * position from one callback to the next.
 */
using Microsoft.Data.Sqlite;

namespace Lumivor.Game.Delivery.Importer;

/// <summary>A developer's way round the packs: resets the game and fills the content from the server's export.</summary>
public static class Import
{
    public const int MAX_DAYS = 2;
    public const string URL_IMPORT_SAVE = "export/fetchData";
    public const string URL_THEME_SAVE = "testthemes/get";

    public static readonly Signal onFetchedPage = new();

    static string? language_token;
    static int page = 1;
    static int day = 1;
    /// <summary>
    /// Set by FetchData when any table of the page got a row, and cleared by NextStep once it has
    /// chosen the next request.
    /// </summary>
    static bool newData;
    static Label? textStatus;

    public static void dispatchFetchedPage() => onFetchedPage.Raise();

    public static void StartImport(Label? status)
    {
        if (Config.DEBUG == 0)
            return;
        language_token ??= SettingsRow.language;
        // A call without a label keeps the one given earlier.
        textStatus = status ?? textStatus;
        ResetDb();
        GetData();
        // Removing the handler first keeps it registered once; after a second start, NextStep
        // would otherwise run twice for each page.
        onFetchedPage.Remove(NextStep);
        onFetchedPage.Add(NextStep);
    }

    public static void ResetDb()
    {
        Prefs.DeleteAll();
        Database.Transaction(() =>
        {
            // These deletes go to the savegame, whereas ExportedTable.Import replaces the rows of
            // the content database.
            foreach (var table in ExportedTable.OfPage)
                Database.GetDbSavegameManager().Execute($"DELETE FROM {Sql.Raw(table.Name)}");
            mediaRepository.ClearTable();
            avatarRepository.Restart(import: true);
            wallpaperRepository.Restart(import: true);
            vipRepository.Restart(import: true);
            tutorialsRepository.Restart();
            specialeventRepository.Restart();
        });
        // The repositories hold rows in memory, which must be read again after the tables beneath
        // them were emptied.
        RepositoryManager.ReloadAll();
    }

    public static void GetData()
    {
        ShowStatus($"Get Data from PAGE {page} and DAY {day}..");
        NetworkManager.current.StartRequest(
            URL_IMPORT_SAVE,
            new DataImportData(0, language_token, page, day),
            FetchData
        );
    }

    public static void FetchData(Json? reply) =>
        Attempt(
            reply,
            data =>
            {
                // Returning here raises no signal, so NextStep is not called and the chain stops.
                if (!data["success"].Bool())
                    return;
                // Only page 1 of day 1 replaces the installed rows; later pages add to it. The
                // operator |= evaluates its right side even when newData is already true, so no
                // table is left out.
                foreach (var table in ExportedTable.OfPage)
                    newData |= table.Import(data, replacing: (day, page) == (1, 1)) > 0;
                // Reloading precedes the signal because NextStep may go on to ActivateChapter,
                // which looks up the imported rows in the repositories.
                RepositoryManager.ReloadAll();
                dispatchFetchedPage();
            }
        );

    public static void NextStep()
    {
        // A page with rows leads to the next page of the same day, an empty one to page 1 of the
        // next day: after (page 3, day 1) comes (4, 1) or (1, 2).
        if (day <= MAX_DAYS)
        {
            (page, day) = newData ? (page + 1, day) : (1, day + 1);
            newData = false;
            GetData();
            return;
        }

        ShowStatus("DONE");
        ActivateChapter();
        variablesRepository.SetValue(VariablesRepository.Gender, "male");
        GetThemeData();
    }

    public static void ActivateChapter()
    {
        chatTypesRepository.DispatchRepoUpdated();
        chaptersRepository.DispatchRepoUpdated();
        // A write copies the cached row into the savegame, so the imported ones must be in the cache.
        variablesRepository.DispatchRepoUpdated();
        ShowStatus("DONE - Kapitel nicht aktiviert - Bitte Gender Auswahl treffen.");

        var start = chaptersRepository.StartChapter() ?? throw new InvalidDataException("No chapter is the start.");
        var chat =
            chatTypesRepository.FindById(start.chat_type_id)
            ?? throw new InvalidDataException($"The start chapter's chat {start.chat_type_id} is missing.");
        if (chat.chat_modus == ChatMode.Default)
            variablesRepository.SetValue("chat_default_installed", "1");
        settingsRepository.StartAnew(
            $"current_day = {start.day}, bics_node_used = '', username = '', wait_for_node = 0, completed_episode = 0"
        );
    }

    public static void GetThemeData()
    {
        themesRepository.ClearTable();
        // The next theme write would copy the rows that the cache still holds into the savegame again.
        RepositoryManager.Reload(ExportedTable.OfThemes.Name);
        NetworkManager.current.StartRequest(URL_THEME_SAVE, new DataImportData(0, null, 0, 0), FetchThemeData);
    }

    public static void FetchThemeData(Json? reply) =>
        Attempt(
            reply,
            data =>
            {
                // The themes arrive in a single reply, so it can replace the whole table.
                ExportedTable.OfThemes.Import(data, replacing: true);
                RepositoryManager.Reload(ExportedTable.OfThemes.Name);
                ShowStatus("THEMES FETCHED CLOSE THE APP");
            }
        );

    static void Attempt(Json? reply, Action<Json> import)
    {
        // A missing reply is thrown as a JsonReadException to share the path of unreadable data
        // and database errors: log, show, stop. Other exceptions pass through to the caller.
        try
        {
            import(reply ?? throw new JsonReadException("The reply is not JSON."));
        }
        catch (Exception error) when (error is JsonReadException or SqliteException)
        {
            var failure = $"The import ends here. {error.Message}";
            Log.Warning(failure);
            textStatus?.Text = failure;
        }
    }

    static void ShowStatus(string text)
    {
        Log.Info(text);
        textStatus?.Text = text;
    }

    sealed record DataImportData(int minigamesOnly, string? language_token, int page, int day) : DataParent;
}
