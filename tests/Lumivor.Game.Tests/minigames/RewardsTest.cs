using Lumivor.Game.Tests.App;

namespace Lumivor.Game.Tests.Minigames;

/// <summary>A test on the real scenes, without texts: keys show as they are.</summary>
public abstract class RewardsTest : OnlineTest
{
    protected RewardsTest() => LumivorGame.RegisterScenes();

    protected void Open(string scene)
    {
        Scenes.Load(scene);
        game.Wait(0.5);
    }

    protected int RequestsTo(string path) => server.Requests.Count(request => request.Path.EndsWith(path));

    protected void Reply(string path, object body) =>
        server.Serve(new Uri($"{Config.URL_CUR}/{path}").AbsolutePath, body as string ?? JsonText.Write(body));

    /// <summary>The kinds of the usage events sent, in alphabetical order since requests overtake each other.</summary>
    protected IEnumerable<string> UsageEvents() =>
        server
            .Requests.Where(request => request.Path.EndsWith(GameStats.URL_EVENT_SAVE))
            .Select(request => Json.Parse(request.Body, "request")["data"].Unwrap()["kind"].Text())
            .Order(StringComparer.Ordinal);
}
