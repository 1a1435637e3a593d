/*
 * Switches the answer bar between idle and waiting. A decision that starts in the open chat makes
 * it blink; opening the panel or rewinding fades it out. Both ways pass through SetWaiting, which
 * cancels the running animation before the next one begins.
 */
namespace Lumivor.Game.Messenger.Answers;

/// <summary>The answer bar. It blinks, and can be tapped, while a choice waits in this chat.</summary>
public sealed class DecisionContainerWrapper(
    SceneObject labelBg,
    SceneObject label,
    SceneObject blink,
    SceneObject idleHint,
    SceneObject sendIcon
) : Component
{
    const float BlinkSeconds = 1;
    const float FadeSeconds = 0.2f;

    Waiter? ShowAnimation;

    public static DecisionContainerWrapper? current { get; private set; }

    public void OnShowDecisionContainer(List<Nodes> nodes)
    {
        // An empty list, or one whose first node belongs to another chat, leaves the bar as it is.
        if (nodes is [var first, ..] && first.chat_type_id == ChatPartner.OpenChatId)
            Blink();
    }

    public void Blink()
    {
        SetWaiting(true);
        ShowAnimation = Pulse(BlinkSeconds, Light);
    }

    public void OnHideDecisionContainer()
    {
        // The fade starts from the present brightness, so it does not jump: from 0.6, halfway
        // through gives 0.3.
        var lit = label.Opacity;
        SetWaiting(false);
        ShowAnimation = Tween(FadeSeconds, v => Light(lit * (1 - v)));
    }

    protected override void OnCreate()
    {
        current = this;
        SetWaiting(false);
        Light(0);
        Listen(NodesController.onDecisionStart, OnShowDecisionContainer);
        Listen(NodesController.onRewindDecisionInit, (_, _) => OnHideDecisionContainer());
    }

    void SetWaiting(bool waiting)
    {
        ShowAnimation?.Cancel();
        (Owner.Interactable, idleHint.Active, sendIcon.Opacity) = (waiting, !waiting, waiting ? 1 : 0.3f);
    }

    /// <summary>
    /// At 0.5 the background has opacity 0.9, and the label and glow 0.5.
    /// </summary>
    void Light(float v) => (labelBg.Opacity, label.Opacity, blink.Opacity) = (float.Lerp(0.8f, 1, v), v, v);
}
