using Lumivor.Headless;

namespace Lumivor.Bench;

/// <summary>What the timed stories do once their tables are in place.</summary>
static class FastChat
{
    /// <summary>Opens the chat in a scene that draws nothing, away from any server, and starts the first chapter.</summary>
    public static void Open(HeadlessHost host, int chat, Action<PreparedNode?, Action?> readOn)
    {
        Scenes.Add(RepositoryManager.Build());
        // Nothing listens there, so the usage events fail at once.
        Config.Deployment = Deployment.At("http://127.0.0.1:1");
        GlobalVariables.Set(GlobalVariables.CurrentChatTypeId, chat);
        NodesController.onAddMessage.Add(readOn);
        Scenes.Register(SceneNames.Chat, () => PhoneScene.Build(new SceneObject("Page")));
        Scenes.Load(SceneNames.Chat);
        host.Step();
        ChaptersController.DispatchNewChapter(chaptersRepository.FindBySort(1));
    }
}
