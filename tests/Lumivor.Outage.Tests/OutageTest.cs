namespace Lumivor.Outage.Tests;

/// <summary>The real game on an empty data folder, with the proxy between it and its server.</summary>
public abstract class OutageTest : IDisposable
{
    readonly OutageServer server = new();
    readonly FaultyProxy proxy;

    protected OutageTest()
    {
        proxy = new(server);
        Game = new(serverUrl: proxy.Url);
    }

    protected GameDriver Game { get; }

    public void Dispose()
    {
        using (server)
        using (proxy)
            Game.Dispose();
        GC.SuppressFinalize(this);
    }

    /// <param name="faultOf">Gets a request's path and answers its fault, or null to let it pass.</param>
    protected void Spoil(Func<string, Fault?> faultOf)
    {
        AwaitRequests();
        proxy.Spoils = faultOf;
    }

    protected void Mend() => Spoil(_ => null);

    /// <summary>Whether such a path was asked for since the last <see cref="Spoil"/>.</summary>
    protected bool WasAskedFor(Func<string, bool> path)
    {
        AwaitRequests();
        return proxy.Requests.Any(path);
    }

    /// <summary>Runs play commands that are separated by ";".</summary>
    protected void Play(string commands)
    {
        foreach (var command in commands.Split(';', StringSplitOptions.TrimEntries))
            new Play(Game).Run(command, Path.Combine(AppContext.BaseDirectory, "plays", "common"));
    }

    static void AwaitRequests() => Assert.True(Work.WaitForAll(TimeSpan.FromMinutes(2)));
}
