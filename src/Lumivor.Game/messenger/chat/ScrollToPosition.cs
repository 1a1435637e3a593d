/*
 * Fades a round button in and out as the chat scrolls, and scrolls to the end on a tap. OnScrolled
 * compares the distance with a threshold and keeps the outcome in shown.
 */
namespace Lumivor.Game.Messenger.Chat;

/// <summary>The button that leads back to the newest message once the player has scrolled far up.</summary>
public sealed class ScrollToPosition(ScrollView objectToScroll) : Component
{
    const float scrollDistanceToShow = 2000;
    const float Seconds = 0.2f;

    bool shown;

    public static ScrollToPosition? current { get; private set; }

    public static SceneObject Build(ScrollView view)
    {
        var jump = new ScrollToPosition(view);
        var fill = Theme.ColorOf(ThemeType.DecisionDivider);
        return Kit.RoundButton(nameof(ScrollToPosition), "chevron-down", () => jump.scrollTo("bottom"), fill)
            .Set(button => (button.Anchor, button.Margin, button.Shadow) = (Anchor.BottomRight, Space.M, 20))
            .Set(button => button.Opacity = 0)
            .With(jump);
    }

    /// <param name="kind">The bottom is the only place so far.</param>
    public void scrollTo(string kind) => objectToScroll.ScrollTo(float.MaxValue, Seconds);

    protected override void OnStart()
    {
        current = this;
        objectToScroll.Scrolled += OnScrolled;
    }

    void OnScrolled()
    {
        // The position is a share of the content height: at 8000 high, 0.3 gives 2400 and shows
        // the button, while 0.25 gives exactly 2000 and does not.
        var far = objectToScroll.VerticalPosition * objectToScroll.Content.Size.Y > scrollDistanceToShow;
        // Fades on a change alone, as a new fade at each scroll event would keep restarting it.
        if (far != shown)
            Owner.Fade(Owner.Opacity, far ? 1 : 0, Seconds);
        shown = far;
    }
}
