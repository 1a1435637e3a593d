namespace Lumivor.Game.Story;

public sealed partial class NodesController
{
    const float TypingFadeSeconds = 0.3f;

    readonly Dictionary<int, Routine> underway = [];

    // An advance request had to wait for parallel texts that do not continue the story themselves.
    bool owesAdvance;

    static int ExecutedDelay => GlobalVariables.Get<int>(GlobalVariables.ExecutedDelay);

    /// <summary>Starts the wait of a scheduled node anew.</summary>
    public void DelayNode(PreparedNode node, float delay) =>
        Begin(node, () => ExecuteDelayNode(node, delay, ExecutedDelay));

    /// <summary>Starts the typing of a scheduled node anew.</summary>
    public void DelayWritingNode(PreparedNode node, float typing, float cancel) =>
        Begin(node, () => ExecuteDelayWritingNode(node, typing, cancel));

    /// <summary>Delivers a node without continuing the story.</summary>
    public void RenderNextMessage(PreparedNode node) => DispatchNewMessage(node, null);

    /// <summary>Records the nodes that are on their way at once and unannounced, without continuing the story.</summary>
    public static void FinishScheduled()
    {
        // The leading one last, so that the nodes it opens follow all of them.
        foreach (var mark in nodesRepository.FindScheduled().OrderBy(mark => mark.leads))
            StoryStep.Attempt(() => FinishNode(LoadScheduled(mark), null));
    }

    static PreparedNode LoadScheduled(ScheduledNode mark)
    {
        var node = LoadMessage(nodesRepository.FindById(mark.id)[0]);
        node.noNextMessage = mark.leads == 0;
        return node;
    }

    /// <summary>Takes up the waits that ended with an earlier scene or process.</summary>
    /// <returns>Whether any node is on its way.</returns>
    bool ResumeScheduled()
    {
        var scheduled = nodesRepository.FindScheduled();
        owesAdvance = scheduled.Count > 0 && scheduled.TrueForAll(mark => mark.leads == 0);
        var waited = ExecutedDelay;
        foreach (var mark in scheduled.Where(mark => underway.GetValueOrDefault(mark.id) is not { IsRunning: true }))
            Play(LoadScheduled(mark), waited);
        return scheduled.Count > 0;
    }

    void Play(PreparedNode node, int waited)
    {
        if (node.hidden == 1)
            node.delay_wait = node.period_writing = node.delay_writecancel = 0;
        Begin(node, () => ExecuteDelayNode(node, node.delay_wait, waited));
    }

    void Begin(PreparedNode node, Func<Task> routine)
    {
        underway.GetValueOrDefault(node.id)?.Stop();
        underway[node.id] = Run(routine);
    }

    async Task ExecuteDelayNode(PreparedNode node, float delay, int waited)
    {
        while (waited < delay)
        {
            CountWait(node, ++waited);
            await Wait(1);
            if (IsWithdrawn(node))
                return;
        }
        CountWait(node, 0);
        await ExecuteDelayWritingNode(node, node.period_writing, node.delay_writecancel);
    }

    // There is one counter, so of parallel texts only the leading one keeps it.
    static void CountWait(PreparedNode node, int seconds)
    {
        if (!node.noNextMessage)
            GlobalVariables.Set(GlobalVariables.ExecutedDelay, seconds);
    }

    async Task ExecuteDelayWritingNode(PreparedNode node, float typing, float cancel)
    {
        await NextFrame();
        latest_writing_node = typing;
        if (typing > 0)
        {
            DispatchIsWriting(node);
            await Wait(typing);
        }
        if (cancel > 0)
        {
            if (typing > 0)
                DispatchEndWriting(node);
            await Wait(TypingFadeSeconds);
            DispatchRemoveWriting(node);
            await Wait(cancel);
            DispatchEndWriting(node);
        }

        if (!IsWithdrawn(node))
            Deliver(node);
        else if (typing > 0 && cancel <= 0)
            DispatchEndWriting(node);
    }

    /// <summary>A new chapter, a bonus chapter, a rewind or a restart has taken the node back during its wait.</summary>
    static bool IsWithdrawn(PreparedNode node) => !nodesRepository.IsScheduled(node.id);

    void Deliver(PreparedNode node)
    {
        var continues = !node.noNextMessage || owesAdvance;
        var chatIsOpen =
            Scenes.ActiveName == SceneNames.Chat
            && node.chapter_chat_type_id == GlobalVariables.Get<int>(GlobalVariables.CurrentChatTypeId);
        if (continues && chatIsOpen)
            DispatchNewMessage(node, DispatchNextMessage);
        else
            RenderNextMessage(node);
        underway.Remove(node.id);
    }
}
