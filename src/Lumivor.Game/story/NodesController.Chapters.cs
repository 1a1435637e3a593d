/*
 * Moves the story between chapters by changing node statuses, where open marks what may play next.
 * Advance calls EndChapter for a chapterend node and LeaveChapter when no node is open; these hand
 * over to ChaptersController or, for a jump, to a rewind. StartNewChapter opens a start node and
 * asks for the next advance step. Nodes refer to their chapter by its sort, not its id.
 */
namespace Lumivor.Game.Story;

public sealed partial class NodesController
{
    public static void StartNewChapter(Chapters? nextChapter, bool doNotResetNodes = false)
    {
        if (nextChapter is null)
            return;
        var open = nodesRepository.FindLatestNodeByType();
        // With no node open, the chapter is reset even if doNotResetNodes is set, as there is
        // nothing to go on with.
        if (doNotResetNodes && open.Count > 0)
        {
            SetNextMessage();
            return;
        }

        if (nextChapter.bonus_chat != 1)
            SetStatuses(open, "closed");
        // Leaving out the closed ones spares the savegame a copy of the whole chapter.
        nodesRepository.Update($"status = 'closed'", $"chapter_id = {nextChapter.sort} AND status IS NOT 'closed'");
        // The nodes that plainly are no start are left out unread: the first start comes out as it would of them all.
        if (nodesRepository.FindChapterStartCandidates(nextChapter.sort).Find(IsChapterStart) is not { } start)
        {
            Log.Error($"Content error: chapter {nextChapter.id} has no node whose \"is_chapterstart\" is 1");
            return;
        }
        // Sort 0 is provisional: Schedule gives the node the highest sort plus one when it leads.
        nodesRepository.SetStatus(start, "open", sort: 0);
        SetNextMessage();
    }

    public static void PauseNodesOldChapter(Chapters bonusChapter) =>
        SetStatuses(
            nodesRepository.FindLatestNodeByType().FindAll(node => node.chapter_id != bonusChapter.sort),
            "paused"
        );

    /// <summary>
    /// The chapter only decides whether to act; the nodes found as paused are reopened whatever
    /// chapter they belong to.
    /// </summary>
    public static void StartNodesOldChapter(Chapters? pausedChapter)
    {
        if (pausedChapter is not null)
            SetStatuses(nodesRepository.FindLatestNodeByType("paused"), "open");
    }

    static bool IsChapterStart(Nodes row) => NodeDecoder.PayloadOf(row)["is_chapterstart"].StrictInt() == 1;

    static void SetStatuses(List<Nodes> nodes, string status) =>
        nodes.ForEach(node => nodesRepository.SetStatus(node, status));

    /// <summary>The chapter has run out of open nodes.</summary>
    static void LeaveChapter(Chapters chapter)
    {
        if (chapter.bonus_chat == 1)
        {
            Log.Info("CASE 1");
            ChaptersController.DispatchEndBonusChapter(
                chaptersRepository.All.FirstOrDefault(other => other.paused == 1)
            );
        }
        else
        {
            Log.Info("CASE 2");
            ChaptersController.DispatchNewChapter(chaptersRepository.NextChapter());
        }
    }

    static void EndChapter(PreparedNode end, Nodes row)
    {
        // A jump target that exists wins over next_chapter_id and returns before this row is
        // marked finished.
        if (end.next_node_id > 0 && nodesRepository.FindById(end.next_node_id) is [var target, ..])
        {
            Log.Info($"Chapterend to nextNode: sort:id:chapter_id - {target.sort}:{target.id}:{target.chapter_id}");
            RewindDecisionInit(LoadMessage(target), noPayment: true, jumpBackToList: false);
            return;
        }
        StoryStep.Commit(() =>
        {
            nodesRepository.SetStatus(row, "finished", row.sort);
            // An id that matches no chapter starts none, yet the node is finished.
            if (chaptersRepository.FindById(end.next_chapter_id) is { } next)
                ChaptersController.DispatchNewChapter(next);
        });
    }
}
