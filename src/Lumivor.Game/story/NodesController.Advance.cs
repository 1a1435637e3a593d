namespace Lumivor.Game.Story;

public sealed partial class NodesController
{
    // A game that has moved to another device goes on there only, whichever screen hands back here.
    static bool IsHeld =>
        stopManuelly || pendingDecisionRewind is not null || SettingsRow.wait_for_node == Settings.HandedOver;

    /// <summary>
    /// The story has played its last day, or has no chapter left to play: it waits in no chat, whichever was last
    /// online. A bonus chapter stands outside the days and waits in its own.
    /// </summary>
    public static bool HasEnded =>
        ChaptersController.currentChapter is { bonus_chat: not 1 } chapter
        && (
            SettingsRow.completed_episode >= settingsRepository.singleEntityTexts.day_max
            || nodesRepository.FindLatestNodeByType(chapter.chat_type_id).Count == 0
                && chaptersRepository.NextChapter() is null
        );

    /// <summary>The advance step. Asked for within a transaction, it follows the commit.</summary>
    public static void SetNextMessage() => Database.AfterCommit(() => StoryStep.Attempt(Advance));

    /// <summary>Plays the selected one of the nodes or, with 0, lets a screen take over the first.</summary>
    public static void GetNextMessage(
        List<Nodes> nodes,
        int selectedNode,
        bool dispatchNextMessage,
        bool multipleAnswer
    )
    {
        if (IsHeld)
            return;
        // A screen may answer twice, or long after the story has moved on.
        var open = nodes
            .SelectMany(row => nodesRepository.FindById(row.id))
            .Where(row => row.status == "open")
            .ToList();
        if (selectedNode == 0 && open.Count > 0)
            StoryStep.Attempt(() => HandOff(LoadMessage(open[0]), open));
        else if (open.Find(row => row.id == selectedNode) is { } row && !nodesRepository.IsScheduled(selectedNode))
            StoryStep.Commit(() => Schedule(LoadMessage(row), row, dispatchNextMessage, multipleAnswer ? [] : open));
    }

    static void Advance()
    {
        if (pendingDecisionRewind is not null || ChaptersController.currentChapter is not { } chapter)
            return;
        // Ahead of the gates, because a scheduled node may have closed one of them itself.
        if (!stopManuelly && instance is { } engine && engine.ResumeScheduled())
            return;
        if (StopsAtEpisode(chapter) || StopsAtGate())
            return;

        var open = nodesRepository.FindLatestNodeByType(chapter.chat_type_id);
        if (open.Count == 0)
        {
            LeaveChapter(chapter);
            return;
        }

        var first = LoadMessage(open[0]);
        if (NeedsScreen(first))
            HandOff(first, open);
        else if (first.type == "chapterend")
            EndChapter(first, open[0]);
        else if (first.type == "condition")
            GetNextMessage(open, ChooseCondition(open), true, false);
        else if (first.type == "text" && open.Count > 1)
            StoryStep.Commit(() => ScheduleParallel(open));
        else
            StoryStep.Commit(() => Schedule(first, open[0], leads: true, open));
    }

    static bool StopsAtEpisode(Chapters chapter)
    {
        if (chapter.bonus_chat == 1)
            return false;
        var completed = SettingsRow.completed_episode;
        if (completed >= settingsRepository.singleEntityTexts.day_max)
        {
            Log.Info("MAX DAYS ERREICHT!");
            AppController.ShowEndscreen();
            return true;
        }
        if (completed != SettingsRow.current_day)
            return false;
        AppController.ShowEpisodenInfoScreen(completed + 1);
        return true;
    }

    static bool StopsAtGate()
    {
        var awaited = SettingsRow.wait_for_node;
        if (awaited != 0 || stopManuelly)
            Log.Info($"SetNextMessage. ShowEpisodenInfoScreen. wait_for_node: {awaited}; stopManuelly: {stopManuelly}");
        else if (MinigameIsActive)
            Log.Info("SetNextMessage. GetActiveCategory != null");
        else
            return false;
        return true;
    }

    /// <summary>Several partners write at once. The message that takes longest continues the story.</summary>
    static void ScheduleParallel(List<Nodes> open)
    {
        var nodes = open.ConvertAll(LoadMessage);
        var leader = nodes.MaxBy(node => (ResolveGenderType(node.gendertype), node.delay_wait + node.period_writing));
        foreach (var (node, row) in nodes.Zip(open))
            Schedule(node, row, leads: node == leader, alternatives: []);
    }

    static void Schedule(PreparedNode node, Nodes row, bool leads, List<Nodes> alternatives)
    {
        // Found only on finishing, this would fail a node that the player has already seen.
        RelationshipTarget(node);
        RunTypeEffects(node, row);
        node.noNextMessage = !leads;
        if (leads)
        {
            var newest = nodesRepository.GetMaxSort() + 1;
            nodesRepository.SetStatus(row, "open", newest);
            (node.sort, node.date_start) = (newest, row.date_start);
            foreach (var other in alternatives.Where(other => other.id != node.id))
                nodesRepository.SetStatus(other, "notused", other.sort);
        }

        if (ResolveGenderType(node.gendertype))
        {
            nodesRepository.MarkScheduled(node.id, leads);
            Database.AfterCommit(() =>
            {
                GlobalVariables.Set(GlobalVariables.ExecutedDelay, 0);
                instance?.Play(node, waited: 0);
            });
        }
        else
        {
            FinishNode(node, null, "notused");
            if (leads)
                Database.AfterCommit(() => DispatchNewMessage(null, DispatchNextMessage));
        }
    }
}
