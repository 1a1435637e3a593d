/*
 * Sets up a complete chat game for tests: two partners, the player, one variable for typed answers
 * and a first chapter, followed by the rows a test supplies. The base constructor receives all
 * rows before the scenes are registered and Sara's chat is opened. The story does not run until
 * Begin dispatches the chapter, which leaves tests time to store files or serve replies. The
 * static helpers build nodes and read the chat list on screen.
 */
using Lumivor.Game.Messenger.Bubbles;
using static Lumivor.Game.Tests.Support.Pack;

namespace Lumivor.Game.Tests.Messenger;

/// <summary>A hand-made story on the real chat screen, which shows Sara's chat.</summary>
sealed class ChatGame : OnlineGame
{
    public const int Sara = 1;
    public const int Tom = 2;
    /// <summary>
    /// Id of the variable that stores a typed answer and that texts quote as %answer%.
    /// </summary>
    public const int Answer = 5;

    public ChatGame(params IEnumerable<IRecord> rows)
        : base([
            new SettingsTexts { day_max = 3 },
            new Chat_types { id = Sara, name = "Sara" },
            new Chat_types { id = Tom, name = "Tom" },
            new Chat_types { id = Config.PLAYER_CHATTYPE_ID },
            Variable(Answer, "answer", ""),
            .. PlayerVariables(),
            Chapter(1),
            .. rows,
        ])
    {
        LumivorGame.RegisterScenes();
        Open(Sara);
    }

    public static SceneObject List => Scenes.Find("List") ?? throw new InvalidOperationException("No chat is open.");

    /// <summary>The names of the list's entries, without the wrappers around them.</summary>
    public static IEnumerable<string> Entries =>
        List
            .Children.Where(child => child.Active)
            .SelectMany(child => child.Get<MessageChatAnimation>() is null ? [child] : child.Children)
            .Select(entry => entry.Name);

    /// <summary>
    /// Builds a partner's message that leads on to id + 1, so the story needs a node with that id
    /// after it. Extra keys are appended to the fixed ones.
    /// </summary>
    public static Nodes Says(int id, string keys = "", int sender = Sara) =>
        Node(id, "text", $"'text_smiley': '', 'chat_type_id': {sender}{(keys == "" ? "" : ", " + keys)}", [id + 1]);

    /// <summary>
    /// Passing keys replaces the default 'noanswer' entry instead of adding to it.
    /// </summary>
    public static Nodes Option(int id, string keys = "'noanswer': 0", int[]? next = null) =>
        Node(id, "decision", $"'text_smiley': '', {keys}", next);

    /// <summary>
    /// Throws unless exactly one bubble belongs to the node, so a duplicate fails the test as well.
    /// </summary>
    public static ChatMessage Bubble(int id) => List.GetAll<ChatMessage>().Single(each => each.node.id == id);

    public static void Begin() => ChaptersController.DispatchNewChapter(chaptersRepository.FindBySort(1));

    /// <summary>
    /// Sets the current chat before loading, because the scene takes its partner from there.
    /// Opening the same chat again rebuilds it from history.
    /// </summary>
    public void Open(int chat)
    {
        GlobalVariables.Set(GlobalVariables.CurrentChatTypeId, chat);
        Scenes.Load(SceneNames.Chat);
        Wait(0.1);
    }

    /// <summary>
    /// Looks only every sixth frame, as finding out whether something can be tapped is repeated
    /// over long waits.
    /// </summary>
    public void AwaitChoice() => Until(() => CanTap("/AnswerBar"), "the answer bar", everyFrames: 6);
}
