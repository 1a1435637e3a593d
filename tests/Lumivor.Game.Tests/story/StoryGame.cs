/*
 * Builds a game from a few content rows and plays it without the real chat screen. Entering a
 * scene puts a new Reader into it, which listens to NodesController and writes to the lists of the
 * StoryGame, so what was delivered stays known across scenes and relaunches. A test constructs the
 * game, calls Begin, and then lets time pass or waits with Await and Choose.
 */
using static Lumivor.Game.Tests.Support.Pack;

namespace Lumivor.Game.Tests.Story;

/// <summary>A hand-made story in the open chat 1, before a screen that only notes what arrives and reads on.</summary>
sealed class StoryGame : TestGame
{
    public const int Score = 5;

    public StoryGame(params IEnumerable<IRecord> rows)
        : base([
            new SettingsTexts { day_max = 3 },
            new Chat_types { id = 1 },
            new Chat_types { id = 2 },
            new Chat_types { id = Config.PLAYER_CHATTYPE_ID },
            Variable(Score, "score", "4"),
            .. PlayerVariables(),
            Chapter(1),
            .. rows,
        ]) => Enter(SceneNames.Chat);

    public List<int> Delivered { get; } = [];

    /// <summary>The deliveries that came with a continuation.</summary>
    public List<int> Continued { get; } = [];

    public List<Nodes> Offered { get; private set; } = [];

    public static Nodes Row(int id) => nodesRepository.FindById(id)[0];

    public static IEnumerable<string?> Statuses(params int[] ids) => ids.Select(id => Row(id).status);

    /// <summary>
    /// Fails unless exactly one chat has the id, so a row listed twice is noticed too.
    /// </summary>
    public static Chat_types Chat(int id) => chatTypesRepository.All.Single(chat => chat.id == id);

    public static string? ValueOf(int variable) => variablesRepository.FindById(variable)?.value;

    public static void Begin(int chapter = 1) =>
        ChaptersController.DispatchNewChapter(chaptersRepository.FindBySort(chapter));

    public void Enter(string scene)
    {
        GlobalVariables.Set(GlobalVariables.CurrentChatTypeId, 1);
        // The chat is chosen and the scene registered before the load, so that the Reader is there
        // when the scene comes up.
        Scenes.Register(scene, () => PhoneScene.Build(new SceneObject("Page").With(new Reader(this))));
        Scenes.Load(scene);
        Step();
    }

    public override void Relaunch()
    {
        base.Relaunch();
        // Without a scene that holds a Reader, nothing would note or continue the messages after
        // the relaunch.
        Enter(SceneNames.Chat);
    }

    public void Await(int id) => Until(() => Delivered.Contains(id), $"node {id}");

    public void Choose(int id)
    {
        Until(() => Offered.Exists(option => option.id == id), $"option {id}");
        NodesController.DispatchDecisionResolve(Offered, id, true, false);
    }

    public bool HasLogged(string text) => Logged.Any(entry => entry.Message.Contains(text));

    sealed class Reader(StoryGame game) : Component
    {
        protected override void OnCreate()
        {
            Listen(NodesController.onDecisionStart, options => game.Offered = options);
            Listen(NodesController.onAddMessage, Read);
        }

        void Read(PreparedNode? node, Action? continuation)
        {
            if (node is not null)
                game.Delivered.Add(node.id);
            if (continuation is null)
                return;
            if (node is not null)
                game.Continued.Add(node.id);
            // The continuation runs a frame later, not inside the event that brought it, so
            // deliveries do not nest.
            NextFrame().Then(continuation);
        }
    }
}
