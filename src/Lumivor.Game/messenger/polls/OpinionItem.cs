/*
 * Builds the row of one poll option and draws its vote count and bar. Build attaches the item to
 * the row, so the row is its Owner, through which the poll hides, reads and locks the option. The
 * poll raises Votes when the player picks the option and calls SetProgressLine to bring the
 * display up to date.
 */
namespace Lumivor.Game.Messenger.Polls;

/// <summary>An option of a poll: its check mark, its text, its count and its bar.</summary>
public sealed class OpinionItem : Component
{
    const float CheckSeconds = 0.2f;
    const float BarSeconds = 1;

    readonly SceneObject check = Kit.RoundButton("OpinionItem-Image-Checked", "check", null, size: 60);
    readonly Label count = Kit.Label("OpinionItem-TextCount", Text.Action, ThemeType.MessageLeftText, "0");
    readonly ProgressBar bar = new("OpinionProgress-Status") { Color = Theme.ColorOf(ThemeType.TextHighlight) };
    /// <summary>
    /// The running bar animation, kept so that the next change can cancel it before starting its
    /// own.
    /// </summary>
    Waiter? filling;

    /// <summary>The votes that the option ends up with.</summary>
    public int Votes { get; set; }

    /// <summary>
    /// Set to the new count as soon as an animation starts, so the poll can compare it with Votes
    /// without waiting for the bar.
    /// </summary>
    public int ShownVotes { get; private set; }

    /// <summary>An option without text is hidden.</summary>
    public static OpinionItem Build(int number, string text, int votes, Action onTap)
    {
        var item = new OpinionItem { Votes = votes };
        item.check.Opacity = item.count.Opacity = 0;
        return new Row($"OpinionItem{number}", Space.M)
        {
            Active = text != "",
            Padding = (Space.S, 20),
            Margin = (-Space.S, 0),
            Radius = Rounding.S,
            Tapped = onTap,
        }
            .Holding(
                new SceneObject("OpinionItem-Image")
                {
                    Size = new(60),
                    Radius = Corners.Round,
                    Border = (Theme.ColorOf(ThemeType.TextHighlight), 4),
                }.Holding(item.check),
                new Column("OpinionProgress-Container", 14)
                {
                    new Row(gap: Space.S)
                    {
                        Kit.Label("OpinionItem-Text", Text.Body, ThemeType.MessageLeftText, text).Growing(),
                        item.count,
                    },
                    item.bar,
                }.Growing()
            )
            .Attach(item);
    }

    public void Check() => check.Fade(0, 1, CheckSeconds);

    /// <summary>
    /// The total must be above zero, because it divides the votes. A share above the whole is
    /// clamped to a full bar.
    /// </summary>
    public void SetProgressLine(int votes, int total, bool animation)
    {
        ShownVotes = votes;
        count.Text = $"{votes}";
        filling?.Cancel();
        // Starts from what is on screen: a bar stopped at 0.15 on its way to 0.2 moves on from
        // 0.15 without a jump.
        var (from, to, opacity) = (bar.Value, Math.Clamp((float)votes / total, 0, 1), count.Opacity);
        if (animation)
            filling = Tween(BarSeconds, Show);
        else
            Show(1);

        void Show(float v) => (bar.Value, count.Opacity) = (float.Lerp(from, to, v), float.Lerp(opacity, 1, v));
    }
}
