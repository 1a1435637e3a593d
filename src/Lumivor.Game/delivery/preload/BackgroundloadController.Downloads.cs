/*
 * Downloads the files listed for the current language and day, and shows the progress. OnStart
 * fills the list and calls StartDownload, after which LoadFiles works through it in batches.
 * LoadFile retries a failure, and the two counters add up to the list's length at the end.
 * StartButton and RefreshStatusUI both check AllFinished to decide when to leave.
 */
namespace Lumivor.Game.Delivery.Preload;

public sealed partial class BackgroundloadController
{
    const int BatchSize = 10;
    const int MAX_TRYS = 2;
    const string defaultLang = "de";

    /// <summary>
    /// Downloads of one batch can finish together, and this lets only one of their updates, each
    /// with its own transaction, run at a time.
    /// </summary>
    [ProcessWide]
    static readonly Lock dbLock = new();

    List<Backgroundloads> backgroundloadEntities = [];
    int alreadyDownloaded;
    int failDownloaded;
    bool uiRefreshScheduled;

    /// <summary>
    /// Failures count as finished, so a missing file does not hold the player back: 23 loaded and 2
    /// failed end a list of 25. An empty list is finished from the start.
    /// </summary>
    bool AllFinished => alreadyDownloaded + failDownloaded == backgroundloadEntities.Count;

    static (string Folder, string Kind) LayoutOf(string? filetype) =>
        filetype switch
        {
            "sound" => (filetype, MediaKind.Image),
            "wallpaper_preview" => ("wallpaper/preview", MediaKind.Image),
            "video" or "webm" or "subtitle" or "bundle" => (filetype, filetype),
            _ => ("picture", MediaKind.Image),
        };

    void StartDownload()
    {
        if (backgroundloadEntities.Count > 0)
            Run(LoadFiles);
    }

    async Task LoadFiles()
    {
        ScheduleUIRefresh();
        // A batch starts only when the previous one has ended, retries included; 25 rows run as
        // 10, 10 and 5.
        foreach (var batch in backgroundloadEntities.Chunk(BatchSize))
            await Task.WhenAll(batch.Select(row => LoadFile(row, 0)));
    }

    async Task<bool> LoadFile(Backgroundloads row, int count)
    {
        // Counts 0 and 1 are real tries; 2 records the failure once for the row.
        if (count >= MAX_TRYS)
        {
            failDownloaded++;
            ScheduleUIRefresh();
            return false;
        }
        var (folder, kind) = LayoutOf(row.filetype);
        var language = string.IsNullOrEmpty(row.lang) ? defaultLang : row.lang;
        var url = $"{Config.GET_BACKGROUNDLODAS_URL}/backgroundloads/{folder}/{language}/ep{row.day}/{row.filename}";
        var download = NetworkManager.current.DownloadfileAsync(
            row.filename ?? "",
            kind,
            url,
            () => SaveEntryLoaded(row)
        );
        return await WaitFor(download) || await LoadFile(row, count + 1);
    }

    async Task<bool> SaveEntryLoaded(Backgroundloads row)
    {
        var repository = backgroundloadsRepository;
        await Work.Run(() =>
        {
            lock (dbLock)
                repository.Update(
                    $"status = 'loaded'",
                    $"filename = {row.filename} AND IFNULL(lang, '') = {row.lang ?? ""}",
                    dispatchUpdate: false,
                    beginTransaction: true
                );
        });
        // Counted after the row is written, so AllFinished cannot hold while a loaded file's
        // update is still pending.
        alreadyDownloaded++;
        ScheduleUIRefresh();
        return true;
    }

    void ScheduleUIRefresh()
    {
        // Several files ending in one frame share a single refresh, which clears the flag when it
        // runs.
        if (uiRefreshScheduled)
            return;
        uiRefreshScheduled = true;
        EndOfFrame().Then(RefreshStatusUI);
    }

    void RefreshStatusUI()
    {
        uiRefreshScheduled = false;
        // Set only when the player tapped before the downloads had ended. StartHomeScreenAsync
        // ignores a second call, so repeated refreshes do no harm.
        if (AllFinished && redirectNextScene)
            Run(StartHomeScreenAsync);

        // Not zero here, because StartDownload skips an empty list. For 1 of 8, the 12.5 percent
        // is rounded to the even 12.
        var total = backgroundloadEntities.Count;
        fileCount.Text = $"{alreadyDownloaded} / {total}";
        percentCount.Text = $"{Math.Round(alreadyDownloaded * 100.0 / total)}% ";
        progressBar.Value = (float)alreadyDownloaded / total;
        var status = $"Downloaded {alreadyDownloaded} (Fail: {failDownloaded}) of {total}";
        Log.Info(status);
        if (Config.DEBUG == 1)
            (statusText.Text, statusText.Active) = (status, true);
    }
}
