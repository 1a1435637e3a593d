/*
 * Asks the server for promoted apps and stores them in two places: the app rows through
 * reflinksRepository and their texts in the text database. The request starts when AppController
 * signals a data fetch, and FetchData handles the reply. At each scene start the text stored last
 * is looked up again; if it has vanished, the whole list is requested anew.
 */
using Lumivor.Game.Shell.Language;

namespace Lumivor.Game.Minigames.Promotion;

/// <summary>Fetches the promoted apps with their texts, once in a process and again after a new language pack.</summary>
public sealed class ReflinksController : Component
{
    public const string URL_UPDATE = "reflinks/get";

    /// <summary>
    /// Serves as a probe for RestoreLostTexts. One text is enough, because a new pack removes them
    /// all together. It is null until this process has stored a text, and then nothing is restored.
    /// </summary>
    static Texts? lastStored;

    public static ReflinksController? current { get; private set; }

    /// <summary>Whether a list has been stored since the game started.</summary>
    public static bool refreshState { get; private set; }

    public static void RefreshFromServer() =>
        NetworkManager.current.StartRequest(URL_UPDATE, new DataParent(), FetchData);

    public static void FetchData(Json? reply)
    {
        // A null reply or one without the list leaves the stored apps and refreshState untouched.
        if (reply?.Has("reflinks") != true)
            return;
        Log.Info("FetchData :: Reflinks");
        // Titles and descriptions arrive in separate arrays but have the same shape, so they are
        // stored as one list. Apps that are missing from the reply are not deleted.
        foreach (var app in reply["reflinks"].Items())
            Store(ReadApp(app), [.. app["texts"].Items().Concat(app["titles"].Items()).Select(ReadText)]);
        // Also set when the list was empty: it tells that a reply was processed, not that there
        // are apps.
        refreshState = true;
    }

    protected override void OnCreate()
    {
        current = this;
        Listen(AppController.onFetchDataFromServer, RefreshFromServer);
        Listen(AppController.onSceneStart, RestoreLostTexts);
    }

    // A language pack replaces the whole text database.
    static void RestoreLostTexts()
    {
        // The order of the checks matters, as IsStored needs a text to read the id from.
        if (lastStored is not null && !IsStored(lastStored))
            RefreshFromServer();
    }

    /// <summary>
    /// Selects the constant 1, so the result is 1 only if a row with this id exists.
    /// </summary>
    static bool IsStored(Texts text) =>
        Database.RequireDbTextManager().QueryInt($"SELECT 1 FROM texts WHERE id = {text.id}") == 1;

    static void Store(Reflinks app, List<Texts> texts)
    {
        // A single row in another language would pass for that language's pack, which would then never be fetched.
        texts.RemoveAll(text => text.language != MediaRef.Language && !ContentLanguage.IsInstalled(text.language));
        // One transaction per app writes its texts together. The app row follows outside it,
        // through its own repository.
        Database.RequireDbTextManager().Transaction(() => texts.ForEach(StoreText));
        if (reflinksRepository.FindById(app.id) is null)
            reflinksRepository.Insert(app);
        else
            reflinksRepository.Update(app);
    }

    static void StoreText(Texts text)
    {
        // Chooses between update and insert by id, so receiving the same list again refreshes rows
        // instead of adding duplicates.
        if (IsStored(text))
            textsRepository.UpdateText(text);
        else
            textsRepository.InsertText(text);
        lastStored = text;
    }

    static Reflinks ReadApp(Json app) =>
        new()
        {
            id = app["id"].Int(),
            filepath = Required(app, "filepath"),
            filename = Required(app, "filename"),
            url = Required(app, "url_android"),
            title_token = Required(app, "title_token"),
            text_token = Required(app, "text_token"),
            sort = app["sort"].Int(),
            premiumcode = Required(app, "premiumcode"),
            premiumcode_value = Required(app, "premiumcode_value"),
            status = "",
        };

    static Texts ReadText(Json text) =>
        new()
        {
            id = text["id"].Int(),
            language = Required(text, "language"),
            identifier = Required(text, "identifier"),
            text = Required(text, "text"),
        };

    static string Required(Json json, string key) => json[key].Required().Text("");
}
