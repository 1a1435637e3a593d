/*
 * Keeps the typing and deleting indicators at the end of the open chat. StartWriting and
 * RemoveWriting both go through ShowIndicator, which records the indicator and adds its wrapper to
 * the list. It leaves either through GrowIn, when a message takes its place, or through
 * EndWriting, which lets it vanish at the end of the frame. Membership in userWritesObject tells
 * which of the two got there first.
 */
using Lumivor.Game.Messenger.Bubbles;

namespace Lumivor.Game.Messenger.Chat;

public sealed partial class ChatMessageList
{
    /// <summary>The indicators that no bubble has replaced yet, oldest first.</summary>
    readonly List<Writing> userWritesObject = [];

    public void KillAllWriting()
    {
        userWritesObject.ForEach(indicator => indicator.Wrapper.Owner.Destroy());
        userWritesObject.Clear();
    }

    void StartWriting(PreparedNode node) => ShowIndicator(node, Writing.Typing);

    void RemoveWriting(PreparedNode node) => ShowIndicator(node, Writing.RemoveText);

    void ShowIndicator(PreparedNode node, Func<PreparedNode, Writing> template)
    {
        if (!OpenChat.Owns(node))
            return;
        var indicator = template(node);
        // Checked before the indicator is added: only the first one stands directly below the last
        // bubble and can join its group.
        if (userWritesObject.Count == 0 && ContinuesGroup(node))
            indicator.Message.MoveCloser();
        userWritesObject.Add(indicator);
        Owner.Add(indicator.Wrapper.Owner);
        indicator.Wrapper.Appear(indicator.Message);
    }

    void EndWriting(PreparedNode node)
    {
        if (!OpenChat.Owns(node) || IndicatorFor(node) is not { } indicator)
            return;
        indicator.HideWritingAnimation();
        // Unless a bubble takes its place first, the message was abandoned or withdrawn.
        EndOfFrame()
            .Then(() =>
            {
                // Remove returns false when GrowIn has already taken the indicator, and its
                // wrapper is then left alone.
                if (userWritesObject.Remove(indicator))
                    indicator.Wrapper.Vanish();
            });
    }

    void GrowIn(MessageChatAnimation wrapper, ChatMessage message)
    {
        // The indicator can still be found below, because EndWriting puts off its removal to the
        // end of the frame.
        NodesController.DispatchEndWriting(message.node);
        var indicator = IndicatorFor(message.node);
        Owner.Add(wrapper.Owner);
        // Appear reads the indicator's height and body size at once, so the indicator may be
        // destroyed only afterwards.
        wrapper.Appear(message, indicator);
        if (indicator is null)
            return;
        userWritesObject.Remove(indicator);
        indicator.Wrapper.Owner.Destroy();
    }

    // When several write at once, the one who began first need not be the first to finish.
    Writing? IndicatorFor(PreparedNode node) =>
        userWritesObject.Find(indicator => indicator.Message.node.id == node.id) ?? userWritesObject.FirstOrDefault();

    /// <summary>
    /// Going through the list oldest first keeps the indicators in their order while all of them
    /// move behind the newest bubble.
    /// </summary>
    void WritingObjectAsLastElement() => userWritesObject.ForEach(indicator => indicator.Wrapper.Owner.BringToFront());
}
