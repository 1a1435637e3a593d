using Lumivor.Game;
using Lumivor.Game.Minigames.Ads.House;
using Lumivor.Server;

namespace Lumivor.Drive;

/// <summary>
/// The whole game, from its first scene on, with its own server on loopback unless it is given one. Besides failing on
/// errors, it fails when a key without text is on screen.
/// </summary>
public class GameDriver : HeadlessHost
{
    const int ProofreadEveryFrames = 10;

    readonly HashSet<string> keysWithoutText = [];
    readonly EmbeddedServer? server;

    public GameDriver(string? dataFolder = null, int seed = 1, string? serverUrl = null, string? mediaUrl = null)
        : base(dataFolder, seed)
    {
        serverUrl ??= (server = StartServer(DataFolder)).Url;
        var deployment = Deployment.At(serverUrl);
        Deployment = deployment with { MediaUrl = mediaUrl ?? deployment.MediaUrl, OwnServer = server is not null };
        Redraws = new RedrawCheck();
        Launch();
    }

    /// <summary>All runs of one build share the packs, which saves building them every time.</summary>
    public static string PackFolder => Path.Combine(AppContext.BaseDirectory, "packs");

    /// <summary>What the next launch is told.</summary>
    public Deployment Deployment { get; set; }

    /// <summary>Raised after every frame.</summary>
    public event Action? Stepped;

    /// <summary>A server on the game's clock, which keeps its state under <paramref name="folder"/>.</summary>
    public static EmbeddedServer StartServer(string folder) =>
        EmbeddedServer.Start(
            ServerOptions.InDataFolder(folder) with
            {
                PackFolder = PackFolder,
                Time = new GameTime(),
                ReportFault = Log.Error,
            }
        );

    public override void Relaunch()
    {
        base.Relaunch();
        Launch();
    }

    protected override void AfterFrame()
    {
        Stepped?.Invoke();
        if (keysWithoutText.Count > 0 && Time.Frame % ProofreadEveryFrames == 0)
            foreach (var label in Sight.Labels(keysWithoutText.Contains).Where(Sight.IsVisible))
                Log.Error($"The key \"{label.Text}\" has no text and shows on {label.Path}.");
    }

    protected override void OnQuit() => server?.Dispose();

    void Launch()
    {
        keysWithoutText.Clear();
        Translate.onMissingText.Add(key => keysWithoutText.Add(key));
        // Or the consent form would cover every play. One that wants to see it forgets this answer.
        if (!Prefs.HasKey(HouseAds.ConsentKey))
            Prefs.SetInt(HouseAds.ConsentKey, 0);
        LumivorGame.Start(Deployment);
    }

    sealed class GameTime : TimeProvider
    {
        public override TimeZoneInfo LocalTimeZone => TimeZoneInfo.Utc;

        public override DateTimeOffset GetUtcNow() => new(Time.LocalNow.Ticks, TimeSpan.Zero);
    }
}
