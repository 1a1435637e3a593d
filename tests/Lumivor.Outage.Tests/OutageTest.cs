namespace Lumivor.Outage.Tests;

/// <summary>The real game on an empty data folder, with the proxy between it and its server.</summary>
public abstract class OutageTest : IDisposable
{
    readonly Rig rig = new();

    protected GameDriver Game => rig.Game;

    FaultyProxy proxy => rig.Proxy;

    public void Dispose()
    {
        rig.Dispose();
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
    protected void Play(string commands) => Player.Play(Game, commands);

    static void AwaitRequests() => Assert.True(Work.WaitForAll(TimeSpan.FromMinutes(2)));
}
