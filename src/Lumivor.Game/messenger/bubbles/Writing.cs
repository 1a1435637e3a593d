/*
 * Builds the indicator for typing or deleting: a left bubble with a row of dots, placed inside a
 * MessageChatAnimation wrapper. Typing and RemoveText differ in the name, the icon and the motion
 * they give to Build. OnCreate repeats that motion until HideWritingAnimation cancels it. The
 * wrapper, not the bubble, is what goes into the chat list.
 */
namespace Lumivor.Game.Messenger.Bubbles;

/// <summary>Shows that a character is typing, or deleting what they typed.</summary>
public sealed class Writing(ChatMessage message, SceneObject WritingObject, Action<float> animate) : Component
{
    const float CycleSeconds = 1.1f;
    const int DotCount = 3;

    Waiter? animation;

    public ChatMessage Message => message;

    public MessageChatAnimation Wrapper { get; } = MessageChatAnimation.MaskContainerAnimation();

    /// <summary>Dots that hop one after the other.</summary>
    public static Writing Typing(PreparedNode node) => Build(nameof(Writing), node, null, Hop);

    /// <summary>Dots that are rubbed out from the right.</summary>
    public static Writing RemoveText(PreparedNode node) =>
        Build(nameof(RemoveText), node, Kit.Icon("backspace", 48, ThemeType.MessageLeftText), RubOut);

    public void HideWritingAnimation()
    {
        // The row turns transparent but stays in place, so the bubble keeps the size from which an
        // arriving message grows.
        animation?.Cancel();
        WritingObject.Opacity = 0;
    }

    protected override void OnCreate() => animation = Repeat(CycleSeconds, animate);

    static Writing Build(string name, PreparedNode node, Picture? icon, Action<SceneObject, float> move)
    {
        // The dots come before the icon in the row, so their SiblingIndex runs from 0 to 2, as Hop
        // and RubOut expect.
        var dots = Enumerable.Range(0, DotCount).Select(_ => Dot()).ToList();
        var row = new Row("Is_Writing", 12) { Height = 50 }.Holding([.. dots, icon]);
        var message = BubbleFrame.Left(row);
        message.Show(node);
        (message.Owner.Name, message.soundon) = (name, false);
        message.author?.Active = false;
        var writing = message.Owner.Attach(new Writing(message, row, time => dots.ForEach(dot => move(dot, time))));
        writing.Wrapper.Owner.Add(message.Owner);
        return writing;
    }

    static SceneObject Dot() =>
        new SceneObject("Dot") { Size = new(18), Radius = Corners.Round }.Themed(ThemeType.MessageLeftText);

    static void Hop(SceneObject dot, float time)
    {
        // Each dot lags 0.14 of a cycle behind the one before: dot 0 peaks at time 0.25, dot 1 at
        // 0.39, dot 2 at 0.53. Max cuts off the negative half of the sine, during which the dot
        // rests.
        var lift = Math.Max(0, MathF.Sin((time - 0.14f * dot.SiblingIndex) * MathF.Tau));
        (dot.Position, dot.Opacity) = (new(0, 10 * lift - 2), 0.45f + 0.55f * lift);
    }

    /// <summary>
    /// At time 0.5 the formula gives 2, 1 and 0 for the three dots, clamped to 0.8, 0.8 and 0.1, so
    /// the rightmost fades first.
    /// </summary>
    static void RubOut(SceneObject dot, float time) =>
        dot.Opacity = Math.Clamp((DotCount + 1) * (1 - time) - dot.SiblingIndex, 0.1f, 0.8f);
}
