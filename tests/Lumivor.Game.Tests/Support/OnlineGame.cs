namespace Lumivor.Game.Tests.Support;

/// <summary>A test game that talks to a scripted server of its own.</summary>
public class OnlineGame : TestGame
{
    public OnlineGame(params IEnumerable<IRecord> rows)
        : base(rows) => Config.Deployment = Deployment.At(Server.Url);

    public ScriptedServer Server { get; } = new();

    protected override void OnQuit() => Server.Dispose();
}
