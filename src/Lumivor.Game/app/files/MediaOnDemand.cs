using System.Diagnostics.CodeAnalysis;

namespace Lumivor.Game.App.Files;

/// <summary>Loads a media file, or downloads it and loads it again.</summary>
public static class MediaOnDemand
{
    const int MaxDownloads = 3;
    const float RetrySeconds = 1;

    /// <summary>
    /// Calls <paramref name="loaded"/> at once when the file is there, else after its download, and nothing once the
    /// component is gone. A broken file is downloaded again, by default up to three times.
    /// </summary>
    /// <param name="downloading">Called once, before the first download.</param>
    /// <param name="retry">Whether a failed download only uses up one of the tries, instead of ending them.</param>
    public static void LoadMedia<T>(
        this Component owner,
        MediaRef<T> media,
        Action<T> loaded,
        Action? failed = null,
        Action? downloading = null,
        bool retry = false,
        int tries = MaxDownloads
    )
        where T : class
    {
        if (!owner.IsAlive)
            return;
        if (media.TryLoad(out var stored))
        {
            loaded(stored);
            return;
        }

        downloading?.Invoke();
        owner.Run(async () =>
        {
            for (var downloads = 0; downloads < tries; downloads++)
            {
                if (!await NetworkManager.DownloadAndSettle(owner, media.FileName, media.Url))
                {
                    if (!retry)
                        break;
                    await owner.Wait(RetrySeconds);
                }
                else if (media.TryLoad(out var downloaded))
                {
                    loaded(downloaded);
                    return;
                }
            }
            failed?.Invoke();
        });
    }

    /// <summary>Loads the file if it is there and sound; never downloads.</summary>
    public static bool TryLoad<T>(this MediaRef<T> media, [NotNullWhen(true)] out T? value)
        where T : class
    {
        value = null;
        if (DataPath.Find(media.FileName) is not { } path || !File.Exists(path))
            return false;
        try
        {
            value = media.Open(path);
        }
        catch (Exception error) when (FileManager.IsUnusableFile(error))
        {
            Log.Warning($"{media.FileName} is broken: {error.Message}");
        }
        return value is not null;
    }
}
