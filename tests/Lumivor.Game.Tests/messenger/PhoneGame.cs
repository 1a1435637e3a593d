/*
 * Sets up a headless game with five chats that differ in mode, availability and sort order, so
 * that a test can pick the case it needs by id. The constructor hands the rows to the base game
 * and then registers its own bare screens. A test calls Enter to load a scene and then Deliver to
 * push a message into it.
 */
using Lumivor.Game.Messenger.Header;

namespace Lumivor.Game.Tests.Messenger;

/// <summary>A phone with a few chats and a resting story. Its chat screen is only a header, its home screen blank.</summary>
sealed class PhoneGame : OnlineGame
{
    /// <summary>
    /// Chat uses the id as the sort value too, so Ben and Group sort as 2 and 3. Ada is moved to 9
    /// and comes after them.
    /// </summary>
    public const int Ada = 1;
    public const int Ben = 2;
    public const int Group = 3;
    public const int Date = 4;
    /// <summary>
    /// Starts unavailable and mirrors Ben, so its row appears once the chat is activated, and then
    /// under Ben's name.
    /// </summary>
    public const int Masked = 5;

    public PhoneGame(params IEnumerable<IRecord> rows)
        : base([
            Chat(Ada, "Ada", chat => (chat.sort, chat.online_status_list, chat.active) = (9, 1, 1)),
            Chat(Ben, "Ben"),
            Chat(Group, "Club", chat => (chat.is_groupchat, chat.groupchat_title) = (1, "2,77,1")),
            Chat(Date, "Dee", chat => chat.chat_modus = ChatMode.LoveRadar),
            Chat(Masked, "Mask", chat => (chat.is_available, chat.mirror_chattype_id) = (0, Ben)),
            .. Pack.PlayerVariables(gender: "", orientation: "null"),
            Pack.Chapter(1),
            .. rows,
        ])
    {
        // The game's own scenes are registered first, so that the three below take their names
        // over.
        LumivorGame.RegisterScenes();
        Scenes.Register(SceneNames.Chat, () => PhoneScene.Build(Kit.Page().Holding(ChatHeader.Build())));
        Scenes.Register(SceneNames.Homescreen, () => PhoneScene.Build(Kit.Page()));
        Scenes.Register(SceneNames.Profile, () => PhoneScene.Build(Kit.Page()));
    }

    /// <summary>A message as the engine hands it to the screens.</summary>
    public static PreparedNode Message(int chat, string text = "Hello", string type = "text") =>
        new()
        {
            id = 150,
            type = type,
            text = text,
            date_start = "9:41",
            chapter_chat_type_id = chat,
            chat_type = chatTypesRepository.FindById(chat),
        };

    public void Enter(string scene, string mode = ChatMode.Default, int chat = 0)
    {
        // Mode and current chat are set before the load, because the scene is built from them.
        ChatMode.Enter(mode);
        GlobalVariables.Set(GlobalVariables.CurrentChatTypeId, chat);
        Scenes.Load(scene);
        Wait(0.1);
        // These messages are in no table, so there is nothing to finish.
        NodesController.instance?.Destroy();
    }

    public void Deliver(PreparedNode node)
    {
        // The callback would continue the story. It fails the test, so a screen that calls it is
        // caught.
        NodesController.DispatchNewMessage(node, () => Assert.Fail("Only the message list continues the story."));
        Wait(1);
    }

    public void ServePicture(string file, int width, int height)
    {
        // The picture stays blank, as its size is what a test can recognise.
        using var bitmap = new SKBitmap(width, height);
        using var png = bitmap.Encode(SKEncodedImageFormat.Png, 100);
        Server.ServeMedia($"/backgroundloads/picture/de/ep1/{file}", png.ToArray());
    }

    public static Chat_types Chat(int id, string name, Action<Chat_types>? adjust = null)
    {
        var chat = new Chat_types
        {
            id = id,
            sort = id,
            name = name,
            avatar = name,
            chat_modus = ChatMode.Default,
            is_available = 1,
        };
        // Runs after the defaults, so a test can override each of them, the sort value included.
        adjust?.Invoke(chat);
        return chat;
    }
}
