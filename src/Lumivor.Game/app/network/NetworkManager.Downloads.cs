namespace Lumivor.Game.App.Network;

public sealed partial class NetworkManager
{
    const float SettleSeconds = 1.5f;

    static readonly Dictionary<(string Path, string Url), Task<HttpReply>> transfers = [];

    /// <summary>Stores a file in the data folder and calls back 1.5 s later, unless the scene has changed by then.</summary>
    public void StartDownloadfile(
        string name,
        string kind,
        string url,
        Action? callback = null,
        Action? callbackError = null
    ) =>
        Run(async () =>
            (
                await DownloadAndSettle(this, FileManager.StoredName(name, kind), url) ? callback : callbackError
            )?.Invoke()
        );

    /// <summary>Answers what the callback that ran answered, or without one whether the file was stored.</summary>
    public async Task<bool> DownloadfileAsync(
        string name,
        string kind,
        string url,
        Func<Task<bool>>? callback = null,
        Func<Task<bool>>? callbackFail = null
    )
    {
        var failure = await Download(FileManager.StoredName(name, kind), url);
        try
        {
            if (failure is null)
                return callback is null || await callback();
        }
        catch (Exception error)
        {
            failure = error.ToString();
        }
        Log.Warning($"BGLOADS FAILED: {name}; {url}\n{failure}");
        return callbackFail is not null && await callbackFail();
    }

    /// <summary>Always answers true: the callbacks tell the outcome.</summary>
    public static async Task<bool> StaticDownloadfileAsync(
        string name,
        string kind,
        string url,
        Action? callback = null,
        Action? callbackFail = null
    )
    {
        var failure = await Download(FileManager.StoredName(name, kind), url);
        try
        {
            if (failure is null)
                callback?.Invoke();
        }
        catch (Exception error)
        {
            failure = error.ToString();
        }
        if (failure is not null)
        {
            Log.Warning($"BGLOADS FAILED: {url}\n{failure}");
            callbackFail?.Invoke();
        }
        return true;
    }

    /// <summary>Whether the file was stored. Never ends once <paramref name="owner"/> is gone.</summary>
    internal static async Task<bool> DownloadAndSettle(Component owner, string fileName, string url)
    {
        if (await owner.WaitFor(Download(fileName, url)) is { } failure)
        {
            LogDownload("ERROR: " + url);
            LogDownload("ERROR: " + failure);
            return false;
        }
        LogDownload("Success: " + url);
        await owner.Wait(SettleSeconds);
        return true;
    }

    /// <summary>Null when the file was stored, else the reason why not.</summary>
    static async Task<string?> Download(string fileName, string url)
    {
        LogDownload(url);
        if (DataPath.Find(fileName) is not { } path)
        {
            Log.Warning($"Refused to download a file named \"{fileName}\"");
            return "The file name is not allowed";
        }

        // A chat full of bubbles asks for the same avatar many times over.
        if (transfers.TryGetValue((path, url), out var running))
            return (await running).Error;
        try
        {
            return (await (transfers[(path, url)] = Http.Download(url, path))).Error;
        }
        finally
        {
            transfers.Remove((path, url));
        }
    }

    static void LogDownload(string text)
    {
        if (Config.DEBUG == 1)
            Log.Info("Downloadfile: " + text);
    }
}
