using Lumivor.Headless;

namespace Lumivor.Game.Tests.Support;

/// <summary>A test that opens the phone's real scenes on rows of its own. Texts show as their keys.</summary>
public abstract class PhoneTest : OnlineTest
{
    protected PhoneTest()
    {
        LumivorGame.RegisterScenes();
        server.Serve("/devices/saveEvent", "{}");
    }

    protected static AppController Facade =>
        AppController.current ?? throw new InvalidOperationException("No scene is open.");

    protected static string? StatusOf(int node) => nodesRepository.FindById(node)[0].status;

    protected static T Shown<T>(string path)
        where T : SceneObject => Sight.Matching(path).OfType<T>().Single();

    protected void Open(string scene, double seconds = 0.05)
    {
        Scenes.Load(scene);
        game.Wait(seconds);
    }

    /// <summary>Opens a scene of the phone that holds just these objects.</summary>
    protected void OpenPage(params SceneObject[] content) => game.Show(PhoneScene.Build(Kit.Page().Holding(content)));
}
