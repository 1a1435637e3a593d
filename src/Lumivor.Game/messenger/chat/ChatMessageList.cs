/*
 * Draws the open chat as bubbles under Owner. OnCreate subscribes to the story's events, then
 * OnStart draws the history; both ways lead to AddMessage, the history without animation and a new
 * node one frame after its event. AddMessage passes a node of the open chat to AddBubble or, when
 * it gets no bubble, to Apply. The fields latestChatType, latestChapter and unreadMessages carry
 * over from one bubble to the next, so nodes must be added in story order.
 */
using Lumivor.Game.Messenger.Bubbles;

namespace Lumivor.Game.Messenger.Chat;

/// <summary>Shows the open chat: its history at once, and then each message as the story delivers it.</summary>
public sealed partial class ChatMessageList(ScrollView view) : Component
{
    const int MAX_MESSAGES = 50;

    int latestChatType;
    int latestChapter;
    ChatUnreadMessages? unreadMessages;

    public static ChatMessageList? current { get; private set; }

    public void RefreshChatMsgs()
    {
        ClearChatMsgs();
        foreach (var item in NodesController.GetMessages(ChatPartner.OpenChatId))
            AddMessage(item, null, animation: false);
        if (unreadMessages is not null)
            SnapTo(unreadMessages.Owner, 3);
    }

    /// <summary>
    /// The three fields are reset along with the children: unreadMessages would otherwise point at
    /// a destroyed line, and the next bubble could join a group that is gone.
    /// </summary>
    public void ClearChatMsgs()
    {
        KillAllWriting();
        Owner.DestroyChildren();
        (latestChatType, latestChapter, unreadMessages) = (0, 0, null);
    }

    public void AddMessage(PreparedNode? item, Action? continuation, bool animation)
    {
        // The name of the bubble holds the node's id, so a node that comes both with the history
        // and by event is drawn once.
        if (item is not null && FindBubble(item.id) is not null)
            return;
        if (item is not null && OpenChat.Owns(item))
        {
            var isShown = item is { delay_writecancel: <= 0, status: not "hidden" };
            if (isShown && BubbleTemplates.SelectTemplate(item) is { } template)
                AddBubble(item, template(item), animation);
            else
                Apply(item);
        }
        // Also runs for null and for a node of another chat, so the story can go on when nothing
        // is drawn here.
        continuation?.Invoke();
    }

    protected override void OnCreate()
    {
        current = this;
        Listen(NodesController.onAddMessage, RenderNextMessage);
        Listen(NodesController.onIsWriting, StartWriting);
        Listen(NodesController.onRemoveWriting, RemoveWriting);
        Listen(NodesController.onEndWriting, EndWriting);
        Listen(NodesController.onRewindDecisionInit, RewindDecisionInit);
        Listen(NodesController.onRewindDecision, RewindDecision);
        Listen(NodesController.onRewindDecisionFinish, RewindDecisionFinish);
        Listen(ChatTypesController.onAvatarChange, ChangeAvatarOfMessages);
    }

    protected override void OnStart() => RefreshChatMsgs();

    static string BubbleName(int nodeId) => $"ChatMsg_{nodeId}";

    SceneObject? FindBubble(int nodeId) => Owner.FindActive(BubbleName(nodeId));

    // A frame later, so that the engine has finished the node.
    void RenderNextMessage(PreparedNode? node, Action? continuation) =>
        NextFrame().Then(() => AddMessage(node, continuation, animation: true));

    void AddBubble(PreparedNode item, ChatMessage message, bool animation)
    {
        // Comes before the bubble is added, so that the line with the unread count stands above
        // the first message it counts.
        if (item.hidden == 1)
            RenderUnreadMessagesInfo();
        MaximizeMessages();
        message.Owner.Name = BubbleName(item.id);
        // History is drawn without animation and therefore without sound.
        message.soundon &= animation;
        message.Show(item);

        var wrapper = animation ? MessageChatAnimation.MaskContainerAnimation() : null;
        var parent = wrapper?.Owner ?? Owner;
        // Must run before StyleObject, which overwrites the latestChapter that this compares with.
        RenderNewChapterInfo(item, parent);
        StyleObject(message);
        parent.Add(message.Owner);
        if (wrapper is not null)
            GrowIn(wrapper, message);
        WritingObjectAsLastElement();
    }

    /// <summary>
    /// Group 0 takes in the right side, status lines and nodes without a sender. After sender 7 in
    /// chapter 3, another node of 7 in chapter 3 joins the group; one from the right (0) or from
    /// chapter 4 starts a new one.
    /// </summary>
    static int GroupOf(PreparedNode item) =>
        item is { chat_type: { } sender, side: not "right", type: not ("textstatus" or "textuser") } ? sender.id : 0;

    bool ContinuesGroup(PreparedNode item) => GroupOf(item) == latestChatType && item.chapter_id == latestChapter;

    void StyleObject(ChatMessage message)
    {
        if (ContinuesGroup(message.node))
            message.JoinGroup();
        (latestChatType, latestChapter) = (GroupOf(message.node), message.chapter_id);
    }

    void RenderNewChapterInfo(PreparedNode node, SceneObject parent)
    {
        if (unreadMessages is null && latestChapter != node.chapter_id)
            parent.Add(ChatTextstatus.NewChapter());
    }

    void RenderUnreadMessagesInfo()
    {
        if (unreadMessages is null)
        {
            unreadMessages = ChatUnreadMessages.ChatTextStatusUnreadMessages();
            Owner.Add(unreadMessages.Owner);
        }
        unreadMessages.AddCount();
    }

    void MaximizeMessages()
    {
        // Drops one entry at most for each new bubble: 50 entries stay as they are, while 51
        // become 50 before the new one is added.
        if (Owner.Children.Count <= MAX_MESSAGES)
            return;
        var oldest = Owner.Children[0];
        // What a player who has scrolled up is reading stays where it is.
        if (oldest.Active && view.Offset < view.Range - 1)
            view.Offset -= oldest.Size.Y;
        oldest.Destroy();
    }

    void ChangeAvatarOfMessages(int chattype_id, string avatar, int notoast)
    {
        foreach (var message in Owner.GetAll<ChatMessage>().Where(each => each.chattype == chattype_id))
            message.dispatchChangeAvatar(avatar, chattype_id);
    }

    /// <param name="offset">How many entries show from the top of the view down to the target.</param>
    void SnapTo(SceneObject target, int offset)
    {
        // With the target at index 5, an offset of 3 and all entries active, entries 3, 4 and 5
        // are taken and the view starts at 3. With fewer entries it starts at the first active
        // one. The position is read at the end of the frame, not while the list is still being
        // filled.
        var first = Owner.Children.Take(target.SiblingIndex + 1).Where(each => each.Active).TakeLast(offset).First();
        EndOfFrame().Then(() => view.Offset = first.Frame.Top);
    }
}
