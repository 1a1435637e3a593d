/*
 * Asks the server for newer packs, installs them and then moves on to the next scene.
 * RefreshFromServer sends one request for each kind, and both replies arrive in FetchData, which
 * settles both kinds each time. FetchOnce keeps downloads of one kind from overlapping, while
 * Fetch leaves the installed ids in fields that LoadNextScene later records.
 */
namespace Lumivor.Game.Delivery.Packs;

public sealed partial class DbDownloaderController
{
    public const string URL_UPDATE = "contentupdates/list";
    public const string URL_PROGRESSLOG = "contentupdates/addLog";

    // Each of the two replies gives a result for both kinds of pack.
    const int ResultsPerVisit = 4;

    readonly Dictionary<PackKind, (int Id, Task Done)> attempts = [];
    int proccessDone;
    bool contentUpdate;
    bool langUpdate;
    int versionContent;
    int versionLang;
    bool executedUpdate;
    bool serverSilent;

    /// <summary>Fetches the level bundles of the minigames. The start of the game does not need them.</summary>
    public static void RefreshMinigames()
    {
        foreach (var bundle in (string[])["levels_android", "levels_ios"])
            NetworkManager.current.StartDownloadfile(
                bundle,
                MediaKind.Bundle,
                $"{Config.URL_CUR}/backgroundloads/bundle/default/ep1/{bundle}",
                () => Log.Info("Download Android Minigames")
            );
    }

    static void SendProgressLog(string kind, int contentupdate_id, string? payload = null)
    {
        // An exception from starting the request ends as a warning, so a failed report cannot stop
        // an install.
        try
        {
            NetworkManager.current.StartRequest(URL_PROGRESSLOG, new DataProgressLog(kind, contentupdate_id, payload));
        }
        catch (Exception error)
        {
            Log.Warning($"SendProgressLog. Error: {error.Message}");
        }
    }

    void RefreshFromServer(InfoData context)
    {
        PackCatchUp.RequestOffers(PackKind.Content, context, FetchData);
        PackCatchUp.RequestOffers(PackKind.Language, context, FetchData);
    }

    void FetchData(Json? reply)
    {
        // One unanswered request is enough to set this for good. LoadNextScene then shows the
        // connection notice if something is missing, and keeps the chosen language.
        serverSilent |= reply is { IsNoAnswer: true };
        var offers = PackOffer.NewestIn(reply, infoData?.lang);
        Settle(PackKind.Content, settings.dbversion, always: Config.USE_TESTDB);
        Settle(PackKind.Language, settings.dbversion_lang, always: Config.DEBUG == 1);

        // The installed version comes from settings read at the start, so it does not change after
        // an install. With 5 installed and 7 listed in both replies, both pass the test, and
        // FetchOnce makes them share one download.
        void Settle(PackKind kind, int installed, bool always) =>
            Run(async () =>
            {
                if (offers.GetValueOrDefault(kind.Name) is { } offer && (always || offer.Id > installed))
                    await FetchOnce(kind, offer);
                else
                    Log.Info($"Content no update needed ({kind.Name})");
                // A skipped pack counts at once, a fetched one when its task ends, failed or not.
                // The fourth result therefore waits for the slowest download, and executedUpdate
                // keeps further results from loading the scene again.
                if (++proccessDone < ResultsPerVisit || executedUpdate)
                    return;
                executedUpdate = true;
                await LoadNextScene();
            });
    }

    /// <summary>Both replies may list a kind, and there is one archive file for it: only a newer pack queues up.</summary>
    Task FetchOnce(PackKind kind, PackOffer offer)
    {
        // With 7 under way, a 6 or another 7 gets the running task, while an 8 starts after it.
        // For the first pack, earlier is the default tuple, whose null task means no waiting.
        if (!attempts.TryGetValue(kind, out var earlier) || offer.Id > earlier.Id)
            attempts[kind] = (offer.Id, Fetch(kind, offer, after: earlier.Done));
        return attempts[kind].Done;
    }

    async Task Fetch(PackKind kind, PackOffer offer, Task? after)
    {
        // The earlier install deletes the shared archive file when it ends, which would take a
        // newer download with it.
        if (after is not null)
            await after;
        SendProgressLog("downloading", offer.Id);
        if (!await NetworkManager.DownloadAndSettle(this, kind.ArchiveName, offer.Url))
        {
            Log.Warning($"Content not exist ({kind.Name})");
            return;
        }

        if (await WaitFor(Work.Run(() => PackArchive.Install(kind))) is { } error)
        {
            Log.Warning($"The {kind.Name} {offer.Id} was not installed: {error}");
            Show(kind.Notice);
            SendProgressLog("install_error", offer.Id, error);
            return;
        }
        // Only noted here. If the game is killed before LoadNextScene writes the version, the old
        // one still stands and the next start fetches the pack again.
        if (kind == PackKind.Content)
            (contentUpdate, versionContent) = (true, offer.Id);
        else
            (langUpdate, versionLang) = (true, offer.Id);
        SendProgressLog("installed", offer.Id);
    }
}
