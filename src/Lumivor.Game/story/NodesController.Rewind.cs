/*
 * Turns the story back to an earlier node, for a price or for free. RewindDecisionInit claims the
 * rewind by setting pendingDecisionRewind, RewindDecisionExecute charges and resets in one
 * transaction, and RewindDecisionFinish clears the claim after a short wait or a refusal. Both
 * static fields outlive a scene, so OnStart calls TakeOverRewind to pick up a rewind that the last
 * scene left unfinished.
 */
namespace Lumivor.Game.Story;

public sealed partial class NodesController
{
    const int RewindPrice = 1;
    const float RewindSeconds = 1;

    /// <summary>The target of the rewind in progress.</summary>
    public static PreparedNode? pendingDecisionRewind;

    /// <summary>
    /// True from the question until the player accepts or the rewind ends. It tells TakeOverRewind
    /// whether to ask again or just to close the rewind.
    /// </summary>
    static bool rewindAwaitsPayment;

    /// <summary>Turns the story back to the node. Variables, relationships and unlocks keep their values.</summary>
    public static void RewindDecisionInit(PreparedNode node, bool noPayment, bool jumpBackToList)
    {
        Log.Info($"RewindDecisionInit #1. node: {node.id}; noPayment: {noPayment}");
        // The story has not reached a node without a place in its order, and a rewind to place 0 would close everything.
        if (node.sort <= 0)
        {
            Log.Error($"Content error: node {node.id} cannot be rewound to, as the story has not reached it");
            return;
        }
        if (pendingDecisionRewind is not null || MinigameIsActive)
        {
            Log.Info($"RewindDecisionInit #{(pendingDecisionRewind is not null ? 2 : 3)}. Skip");
            return;
        }

        DispatchRewindDecisionInit(node, jumpBackToList);
        pendingDecisionRewind = node;
        Log.Info($"RewindDecisionInit. Start {(noPayment ? "Execute" : "Payment")}");
        if (noPayment)
            RewindDecisionExecute(price: 0);
        else
            AskForRewindPayment();
    }

    /// <summary>
    /// TakeOverRewind passes false because OnStart decides for itself whether to request the next
    /// message.
    /// </summary>
    public static void RewindDecisionFinish(bool setNextMessage)
    {
        // Listeners are told while pendingDecisionRewind is still set; it is cleared only
        // afterwards.
        if (pendingDecisionRewind is { } target)
            Log.Guard(nameof(onRewindDecisionFinish), () => DispatchRewindDecisionFinish(target));
        pendingDecisionRewind = null;
        rewindAwaitsPayment = false;
        if (setNextMessage)
            DispatchNextMessage();
    }

    /// <summary>The dialog or the closing wait of a rewind has ended with the last scene.</summary>
    static void TakeOverRewind()
    {
        if (rewindAwaitsPayment)
            AskForRewindPayment();
        else
            RewindDecisionFinish(false);
    }

    static void AskForRewindPayment()
    {
        rewindAwaitsPayment = true;
        AppController.AskToBuy(
            "buy_avatar_headline",
            "buy_avatar_text",
            RewindPrice,
            () => RewindDecisionExecute(RewindPrice),
            () => RewindDecisionFinish(true)
        );
    }

    static void RewindDecisionExecute(int price)
    {
        Log.Info("RewindDecisionExecute #1");
        // The target can be gone when the purchase is confirmed, for example after ForgetGame.
        // Leaving here means that nothing is charged.
        if (pendingDecisionRewind is not { } target)
        {
            Log.Info("RewindDecisionExecute #2. Skip");
            return;
        }

        // Cleared before the charge, so a scene change during the closing wait ends the rewind
        // instead of asking for payment again.
        rewindAwaitsPayment = false;
        // Null means that ChangeBics refused the price, and nothing is reset. Price 0 skips the
        // charge, and an empty id list still counts as success.
        if (Database.Transaction(() => price == 0 || ChangeBics(-price) ? ResetFrom(target) : null) is not { } ids)
        {
            RewindDecisionFinish(true);
            return;
        }
        // The wait runs on the scene's instance. Without one the rewind stays pending until
        // TakeOverRewind closes it.
        instance?.Wait(RewindSeconds).Then(() => RewindDecisionFinish(true));
        Log.Info($"RewindDecision. nodeIds: {ids.Count}");
        DispatchRewindDecision(ids);
    }

    static List<int> ResetFrom(PreparedNode target)
    {
        var (nodes, chapter) = nodesRepository.ResetNodesFromSort(target.id, target.sort, target.chapter_id);
        if (chapter is not null)
            ChaptersController.DispatchNewChapter(chapter, doNotResetNodes: true);
        ChatTypesController.DispatchRenderChatType();
        Log.Info($"RewindDecision. Nodes from sort ({target.sort}): {nodes.Count}");
        // The node that the story waits for may be among those just reset, and its wait would go
        // on holding the story.
        SetWaitForNode(0);
        return nodes.ConvertAll(node => node.id);
    }
}
