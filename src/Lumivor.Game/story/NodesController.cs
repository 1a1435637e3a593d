namespace Lumivor.Game.Story;

/// <summary>The story engine. Its state is static; each scene has one instance, on which the waits run.</summary>
/// <remarks>
/// A node passes two commits. Scheduling runs its effects and marks it in the savegame; finishing records it and opens
/// its children. Whatever interrupts the wait between the two, the next advance request takes it up from the mark.
/// </remarks>
public sealed partial class NodesController : Component
{
    public static NodesController? instance;

    /// <summary>Holds the story from the onboarding until the first mail is read.</summary>
    public static bool stopManuelly;

    public static Variables? geschlecht;
    public static Variables? defaultChatInstalled;
    public static Variables? orientierung;

    static bool MinigameIsActive => gamecategoriesRepository.GetActiveCategory() is not null;

    /// <exception cref="FormatException">The content is faulty; the message says where.</exception>
    public static PreparedNode LoadMessage(Nodes node) => new NodeDecoder(node).Decode();

    /// <summary>The latest messages of a chat, oldest first. One that a content update has broken is left out.</summary>
    public static List<PreparedNode> GetMessages(int chatTypeId)
    {
        var messages = new List<PreparedNode>();
        foreach (var row in nodesRepository.FindNodesByChatTypeId(chatTypeId))
            StoryStep.Attempt(() => messages.Insert(0, LoadMessage(row)));
        return messages;
    }

    /// <summary>Drops what this process remembers of a game whose savegame has just been reset or replaced.</summary>
    public static void ForgetGame()
    {
        (stopManuelly, pendingDecisionRewind, rewindAwaitsPayment) = (false, null, false);
        StopWaits();
        GlobalVariables.Set(GlobalVariables.ExecutedDelay, 0);
        GlobalVariables.Set(GlobalVariables.EndscreenShowed, false);
        GlobalVariables.Set(GlobalVariables.CurrentChatTypeId, 0);
        ChatMode.Enter(ChatMode.Default);
        Translate.SetGenderValue(force: true);
        ReadPlayerVariables();
    }

    /// <summary>Holds the story while its savegame may be replaced: no step starts, and no wait on its way ends.</summary>
    /// <returns>What <see cref="Release"/> needs to let it go on as it was.</returns>
    public static bool Hold()
    {
        var held = stopManuelly;
        stopManuelly = true;
        StopWaits();
        return held;
    }

    /// <summary>Lets a held story go on as it was: the waits on their way take up the seconds still missing.</summary>
    public static void Release(bool held)
    {
        stopManuelly = held;
        if (!held)
            StoryStep.Attempt(() => instance?.ResumeScheduled());
    }

    static void StopWaits()
    {
        foreach (var wait in instance?.underway.Values.ToList() ?? [])
            wait.Stop();
    }

    protected override void OnCreate() => instance = this;

    // Subscribing this late puts the engine's handlers behind those of the screens and the other controllers.
    protected override void OnStart()
    {
        Listen(onVideo, AppController.StartFullscreen);
        if (AppController.current is { IsAlive: true } app)
        {
            Listen(onCall, app.StartCall);
            Listen(onPopup, app.ShowPopupNode);
        }
        Listen(onNextMessageAfterWait, GetNextMessage);
        Listen(onDecisionResolve, GetNextMessage);
        Listen(onNextMessage, SetNextMessage);
        Listen(onEndWaitForNode, EndForWait);
        Listen(onAddMessage, FinishNode);
        Listen(ChaptersController.onNewChapter, StartNewChapter);
        Listen(ChaptersController.onStartBonusChapter, chapter => StartNewChapter(chapter));
        Listen(ChaptersController.onStartBonusChapter, PauseNodesOldChapter);
        Listen(ChaptersController.onEndBonusChapter, StartNodesOldChapter);

        ReadPlayerVariables();
        TakeOverRewind();
        var hasOnboarded = !string.IsNullOrEmpty(geschlecht?.value) && orientierung?.value != "null";
        if (hasOnboarded && Scenes.ActiveName != SceneNames.Import)
            DispatchNextMessage();
    }

    protected override void OnDestroy()
    {
        if (instance == this)
            instance = null;
    }

    static void ReadPlayerVariables()
    {
        geschlecht = variablesRepository.FindByName(VariablesRepository.Gender);
        defaultChatInstalled = variablesRepository.FindByName("chat_default_installed");
        orientierung = variablesRepository.FindByName(VariablesRepository.Orientation);
        if (geschlecht is not null && defaultChatInstalled is not null && orientierung is not null)
            return;
        Log.Warning("Variables geschlecht, chat_default_installed or popup_orientierung not exist!");
        geschlecht = new() { value = "male" };
        defaultChatInstalled = new() { value = "1" };
        orientierung = new() { value = "hetero" };
    }

    static void SetWaitForNode(int id) => settingsRepository.Update($"wait_for_node = {id}");

    static Chat_types RequireChat(int id, string origin) =>
        chatTypesRepository.FindById(id) ?? throw new ContentException($"{origin}: there is no chat {id}");

    static Variables RequireVariable(int id, string origin) =>
        variablesRepository.FindById(id) ?? throw new ContentException($"{origin}: there is no variable {id}");
}
