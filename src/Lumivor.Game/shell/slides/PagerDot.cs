/*
 * Draws one dot and keeps it in step with its SlideShow. It listens to onSlide, so the marking
 * changes as soon as a page is requested and not when the slide has ended, and a tap raises that
 * same signal through DispatchSlide.
 */
namespace Lumivor.Game.Shell.Slides;

/// <summary>One page's dot in the pager.</summary>
public sealed class PagerDot(SlideShow parentSlider, int index, SceneObject image) : Component
{
    public int active { get; private set; }

    /// <summary>
    /// The outer object of 64 takes the tap, while the image inside measures only 16 or 32.
    /// </summary>
    public static SceneObject Build(SlideShow show, int index) =>
        new SceneObject($"Dot{index}") { Size = new(64), Radius = Corners.Round }
            .Holding(new SceneObject("Image") { Radius = Corners.Round }.As(out var image))
            .With(new PagerDot(show, index, image));

    public void MarkActive(int active)
    {
        this.active = active;
        var slot = parentSlider.lightCurrentColor ? ThemeType.HeaderBackground : ThemeType.Background;
        image.Fill = active == 1 ? Theme.ColorOf(slot) : SKColors.White;
        // The current colour is a background's, so that dot needs a ring to be seen.
        image.Border = (Theme.ColorOf(ThemeType.TextHighlight), active == 1 ? 9 : 0);
        (image.Size, image.Opacity) = active == 1 ? (new Vector2(32), 1) : (new Vector2(16), 0.5f);
    }

    public void MarkByCurrentIndex(int newIndex) => MarkActive(newIndex == index ? 1 : 0);

    public void TaskOnClick() => parentSlider.DispatchSlide(index);

    protected override void OnCreate()
    {
        Listen(parentSlider.onSlide, MarkByCurrentIndex);
        if (!parentSlider.dotNoInteraction)
            Owner.Tapped = TaskOnClick;
        // A new dot has not heard a request yet, so it takes its first state from the show.
        MarkByCurrentIndex(parentSlider.currentIndex);
    }
}
