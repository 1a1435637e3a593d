namespace Lumivor.Engine.Platform;

/// <summary>The machine the game runs on.</summary>
public static class Device
{
    static IDevice? host;
    static string? dataFolder;

    static IDevice Host => host ?? throw NotStarted();

    /// <summary>The full path of the folder that holds everything the game stores.</summary>
    public static string DataFolder => dataFolder ?? throw NotStarted();

    public static string OperatingSystem => Host.OperatingSystem;

    public static string Clipboard
    {
        get => Host.Clipboard;
        set => Host.Clipboard = value;
    }

    /// <summary>From 0 to 1. A machine without a battery is always full.</summary>
    public static float BatteryLevel => Host.BatteryLevel ?? 1f;

    public static int RefreshRate => Host.RefreshRate;

    public static Reachability Reachability => Host.Reachability;

    /// <summary>The most frames a second that the host draws.</summary>
    public static int TargetFrameRate { get; set; } = 60;

    /// <summary>Display refreshes to wait for between frames; 0 turns vertical synchronisation off.</summary>
    public static int VSyncCount { get; set; } = 1;

    public static bool KeepAwake
    {
        get => Host.KeepAwake;
        set => Host.KeepAwake = value;
    }

    /// <summary>Called once by the host, before the game starts.</summary>
    public static void Start(IDevice device, string dataFolder)
    {
        host = device;
        Device.dataFolder = Directory.CreateDirectory(dataFolder).FullName;
        AtomicFile.DiscardDrafts(Device.dataFolder);
        Prefs.Load();
    }

    /// <summary>Calls back on the main thread with the chosen file, and not at all when the player cancels.</summary>
    public static void PickPicture(string title, Action<string> picked) =>
        Host.PickPicture(
            title,
            path =>
            {
                if (path is not null)
                    Log.Guard(nameof(Device), () => picked(path));
            }
        );

    /// <summary>Opens a web or mail link. Links come from packs and the server, so any other kind is refused.</summary>
    public static bool OpenLink(string? url)
    {
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri) || uri.Scheme is not ("http" or "https" or "mailto"))
        {
            Log.Warning($"Not a web or mail link: {url}");
            return false;
        }

        Host.OpenLink(uri.AbsoluteUri);
        return true;
    }

    public static void Minimise() => Host.Minimise();

    public static void Quit() => Host.Quit();

    /// <inheritdoc cref="IDevice.StartTextInput"/>
    public static void StartTextInput(SKRect caret) => host?.StartTextInput(caret);

    public static void StopTextInput() => host?.StopTextInput();

    static InvalidOperationException NotStarted() => new("The host has not called Device.Start.");
}
