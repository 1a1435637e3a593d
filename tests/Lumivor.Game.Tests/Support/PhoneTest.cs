using Lumivor.Game.Tests.App;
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

    protected static void ChangeSettings(Sql columns) => settingsRepository.Update(columns);

    protected static T Shown<T>(string path)
        where T : SceneObject => Sight.Matching(path).OfType<T>().Single();

    protected void Open(string scene)
    {
        Scenes.Load(scene);
        game.Wait(0.05);
    }

    /// <summary>Opens a scene of the phone that holds just these objects.</summary>
    protected void OpenPage(params SceneObject[] content) => game.Show(PhoneScene.Build(Kit.Page().Holding(content)));
}
