using Lumivor.Server;

namespace Lumivor.Interruption.Tests;

/// <summary>The sample story, played once from an empty data folder to the end screen, and the server that it was played on.</summary>
public sealed class Playthrough : IDisposable
{
    readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("lumivor-playthrough-");
    readonly EmbeddedServer server;

    public Playthrough()
    {
        server = GameDriver.StartServer(folder.FullName);
        using var game = new InterruptedGame(ServerUrl);
        Run = game.Record(game.Pilot.PlayToTheEnd);
    }

    public string ServerUrl => server.Url;

    public List<Snapshot> Run { get; }

    /// <summary>The first snapshot with this <see cref="StoryState.Situation"/>, from that chapter on.</summary>
    public Snapshot At(string situation, int chapter = 100) =>
        Run.SkipWhile(each => !each.State.Has($"chapters {chapter} 1 0"))
            .First(each => each.State.Situation == situation);

    public void Dispose()
    {
        server.Dispose();
        folder.Delete(recursive: true);
    }
}
