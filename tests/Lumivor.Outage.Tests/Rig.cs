namespace Lumivor.Outage.Tests;

/// <summary>The real server in a folder of its own, the proxy in front of it, and the real game behind the proxy.</summary>
sealed class Rig : IDisposable
{
    public Rig(string? dataFolder = null)
    {
        Proxy = new(Server);
        Game = new(dataFolder, serverUrl: Proxy.Url);
    }

    public OutageServer Server { get; } = new();
    public FaultyProxy Proxy { get; }
    public GameDriver Game { get; }

    public void Dispose()
    {
        using (Server)
        using (Proxy)
            Game.Dispose();
    }
}
