using Lumivor.Headless;

namespace Lumivor.Bench;

/// <summary>What the timed stories share: their rows, and the chat that they are played in.</summary>
static class FastChat
{
    /// <summary>The variable that lets the story skip its pauses.</summary>
    public static Variables FastMode =>
        new()
        {
            id = 1,
            name = "speedcode",
            value = "1",
        };

    /// <summary>Opens the chat in a scene that draws nothing, away from any server, and starts the first chapter.</summary>
    public static void Open(HeadlessHost host, int chat, Action<PreparedNode?, Action?> readOn)
    {
        // As in a window, which never waits for the usage event that a chapter start sends.
        host.AwaitsWork = false;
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

    public static Chapters Chapter(int sort, int chat) =>
        new()
        {
            id = sort,
            sort = sort,
            day = "1",
            chat_type_id = chat,
        };

    public static Texts Text(int id, string text) =>
        new()
        {
            id = id,
            identifier = $"{id}",
            language = "",
            text = text,
        };

    /// <summary>The payload of a text message, as a pack has it. A kind that does more adds its members.</summary>
    public static Dictionary<string, object> TextPayload(int[] children, int chapterStart, int textId) =>
        new()
        {
            ["children"] = children,
            ["is_chapterstart"] = chapterStart,
            ["text_id"] = textId,
            ["chat_type_id"] = "0",
            ["gendertype"] = "default",
            ["text_smiley"] = "",
            ["comment_node_id"] = "",
            ["delay_busy"] = "",
            ["delay_writecancel"] = "",
        };
}
