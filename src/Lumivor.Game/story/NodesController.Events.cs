/*
 * Links the story engine with the screens through static signals and thin methods that raise them.
 * A node that needs the player goes out by a signal such as onPopup or onInput, and the story
 * moves on through onDecisionResolve or onNextMessageAfterWait, both of which OnStart connects to
 * GetNextMessage. onNextMessage asks for the next step without naming a node. OnStart subscribes
 * the engine after the screens, so its handlers run behind theirs.
 */
namespace Lumivor.Game.Story;

public sealed partial class NodesController
{
    /// <summary>A node is delivered, or with no node, a step was dropped. The chat calls the continuation.</summary>
    public static readonly Signal<PreparedNode?, Action?> onAddMessage = new();
    /// <summary>
    /// HandOff raises this only after every open node has been decoded, so a faulty option stops
    /// the step before a screen sees it.
    /// </summary>
    public static readonly Signal<List<Nodes>> onDecisionStart = new();
    public static readonly Signal<List<Nodes>, int, bool, bool> onDecisionResolve = new();
    public static readonly Signal<PreparedNode, bool> onCall = new();
    /// <summary>
    /// The listener has to call the action once the video is done: the node stays open until then,
    /// and the action is what raises onNextMessageAfterWait.
    /// </summary>
    public static readonly Signal<PreparedNode, Action> onVideo = new();
    public static readonly Signal<PreparedNode> onPopup = new();
    public static readonly Signal<PreparedNode> onChapterChoosePopup = new();
    public static readonly Signal<PreparedNode> onInput = new();
    public static readonly Signal<PreparedNode, string> onInputConfirm = new();
    /// <summary>
    /// Takes the same arguments as onDecisionResolve. HandOff raises it with dispatchNextMessage
    /// true and multipleAnswer false when a video or an easter-egg step is done.
    /// </summary>
    public static readonly Signal<List<Nodes>, int, bool, bool> onNextMessageAfterWait = new();
    public static readonly Signal onNextMessage = new();
    /// <summary>
    /// EndForWait sets wait_for_node to 0 whichever node is passed. Check HoldsStory before raising
    /// this, as TapWait.ReleaseStory does, or an older node would end a later wait.
    /// </summary>
    public static readonly Signal<PreparedNode> onEndWaitForNode = new();
    public static readonly Signal<PreparedNode> onIsWriting = new();
    public static readonly Signal<PreparedNode> onRemoveWriting = new();
    public static readonly Signal<PreparedNode> onEndWriting = new();
    public static readonly Signal<PreparedNode> onFlimmerpicture = new();
    /// <summary>
    /// Raised before pendingDecisionRewind is set, so a listener cannot read the target there yet
    /// and has to take it from the argument.
    /// </summary>
    public static readonly Signal<PreparedNode, bool> onRewindDecisionInit = new();
    public static readonly Signal<List<int>> onRewindDecision = new();
    public static readonly Signal<PreparedNode> onRewindDecisionFinish = new();
    public static readonly Signal<PreparedNode, Action?> onToastNode = new();

    /// <summary>The story hands in the player's points for the easter-egg competition.</summary>
    public static readonly Signal<int> onEastereggResult = new();

    /// <summary>
    /// With a null node FinishNode returns at once, so no status is written and no child is opened.
    /// </summary>
    public static void DispatchNewMessage(PreparedNode? node, Action? continuation) =>
        onAddMessage.Raise(node, continuation);

    public static void DispatchDecisionStart(List<Nodes> nodes) => onDecisionStart.Raise(nodes);

    public static void DispatchDecisionResolve(
        List<Nodes> nodes,
        int id,
        bool dispatchNextMessage,
        bool multipleAnswer
    ) => onDecisionResolve.Raise(nodes, id, dispatchNextMessage, multipleAnswer);

    public static void DispatchCall(PreparedNode node, bool startCallImmediately) =>
        onCall.Raise(node, startCallImmediately);

    public static void DispatchShowVideo(PreparedNode node, Action done) => onVideo.Raise(node, done);

    public static void DispatchPopup(PreparedNode node) => onPopup.Raise(node);

    public static void DispatchChapterChoosePopup(PreparedNode node) => onChapterChoosePopup.Raise(node);

    public static void DispatchInput(PreparedNode node) => onInput.Raise(node);

    public static void dispatchInputConfirm(PreparedNode node, string text) => onInputConfirm.Raise(node, text);

    public static void DispatchNextMessageAfterWait(
        List<Nodes> nodes,
        int id,
        bool dispatchNextMessage,
        bool multipleAnswer
    ) => onNextMessageAfterWait.Raise(nodes, id, dispatchNextMessage, multipleAnswer);

    public static void DispatchNextMessage() => onNextMessage.Raise();

    public static void DispatchEndWaitForNode(PreparedNode node) => onEndWaitForNode.Raise(node);

    public static void DispatchIsWriting(PreparedNode node) => onIsWriting.Raise(node);

    public static void DispatchRemoveWriting(PreparedNode node) => onRemoveWriting.Raise(node);

    public static void DispatchEndWriting(PreparedNode node) => onEndWriting.Raise(node);

    public static void DispatchFlimmerpicture(PreparedNode node) => onFlimmerpicture.Raise(node);

    public static void DispatchRewindDecisionInit(PreparedNode target, bool jumpBackToList) =>
        onRewindDecisionInit.Raise(target, jumpBackToList);

    public static void DispatchRewindDecision(List<int> nodeIds) => onRewindDecision.Raise(nodeIds);

    public static void DispatchRewindDecisionFinish(PreparedNode target) => onRewindDecisionFinish.Raise(target);

    public static void DispatchToastByNode(PreparedNode node, Action? callback) => onToastNode.Raise(node, callback);
}
