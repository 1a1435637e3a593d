/*
 * Moves a strip of pages sideways behind a clipping window, with an optional pager of dots or a
 * counter. A request enters through DispatchSlide, which raises onSlide; SlideTo answers by moving
 * the strip, and the dots by marking themselves. When the movement is over, currentIndex changes
 * and onAfterSlide is raised. BuildPager has to come before StartSlideShow, which counts the pages
 * and fills the pager.
 */
namespace Lumivor.Game.Shell.Slides;

/// <summary>Shows one page of a row at a time. Add the pages, then put <see cref="Build"/> into the scene.</summary>
public sealed class SlideShow : Component
{
    const float SlideSeconds = 0.2f;

    Label? numberDotObj;
    SceneObject? arrowLeft;
    SceneObject? arrowRight;
    SceneObject? dotsContainer;

    /// <summary>A request to show a page.</summary>
    public Signal<int> onSlide { get; } = new();

    public Signal<int> onAfterSlide { get; } = new();

    public SceneObject sliderWrapper { get; } = new PageStrip();

    /// <summary>Changes only when a slide has ended.</summary>
    public int currentIndex { get; private set; }

    /// <summary>
    /// Counted by StartSlideShow, so it is 0 until then, and pages added later need another call.
    /// </summary>
    public int childCount { get; private set; }

    public bool soundActive { get; init; } = true;

    /// <summary>False leaves <see cref="StartSlideShow"/> to an owner whose pages arrive later.</summary>
    public bool startScriptOnStart { get; init; } = true;

    public bool lightCurrentColor { get; init; }

    public bool dotNoInteraction { get; init; }

    public bool useNumberInsteadOfDots { get; init; }

    float width => sliderWrapper.Size.X;

    /// <summary>
    /// The count is read before the page joins the strip, so the first page gets index 0.
    /// </summary>
    public T AddPage<T>(T page)
        where T : SceneObject => sliderWrapper.Add(page.With(new SlideItem(sliderWrapper.Children.Count)));

    /// <summary>The window through which the pages are seen.</summary>
    public SceneObject Build(string name = nameof(SlideShow)) =>
        new SceneObject(name) { Clip = true, Grow = 1 }
            .Holding(sliderWrapper)
            .With(this);

    /// <summary>The dots or the counter, to be placed anywhere in the scene. Without it the show has no pager.</summary>
    public Row BuildPager(bool arrows = true)
    {
        dotsContainer = new Row("Dots") { Justify = Align.Center, Grow = 1 };
        var pager = new Row("Pager") { Height = Kit.TouchSize, Padding = (Kit.TouchSize, 0) }.Holding(dotsContainer);
        if (arrows)
        {
            arrowLeft = pager.Add(Arrow("ArrowLeft", "chevron-left", SlideLeft, Anchor.Left));
            arrowRight = pager.Add(Arrow("ArrowRight", "chevron-right", SlideRight, Anchor.Right));
        }
        return pager;

        static SceneObject Arrow(string name, string icon, Action slide, Anchor side) =>
            Kit.IconButton(name, icon, slide).Set(arrow => (arrow.Floating, arrow.Anchor) = (true, side));
    }

    public void StartSlideShow()
    {
        Log.Info("StartSlideShow");
        childCount = sliderWrapper.Children.Count;
        // Lets the method run again without leaving the earlier dots or counter behind.
        dotsContainer?.DestroyChildren();
        if (useNumberInsteadOfDots)
            numberDotObj = dotsContainer?.Add(Kit.Label("Counter", new(42), text: Counter(currentIndex)).Centered());
        else
            dotsContainer?.Holding(Enumerable.Range(0, childCount).Select(index => PagerDot.Build(this, index)));
        CheckArrows();
    }

    public void DispatchSlide(int index) => onSlide.Raise(index);

    public void DispatchAfterSlide(int index) => onAfterSlide.Raise(index);

    /// <summary>
    /// Goes round from the last page to the first.
    /// </summary>
    public void SlideRight() => DispatchSlide(currentIndex < childCount - 1 ? currentIndex + 1 : 0);

    /// <summary>
    /// Goes round from the first page to the last. Math.Max keeps an empty show at 0, where
    /// childCount - 1 would be -1.
    /// </summary>
    public void SlideLeft() => DispatchSlide(currentIndex > 0 ? currentIndex - 1 : Math.Max(0, childCount - 1));

    /// <summary>
    /// Moves only the strip and the counter; the dots follow when the request comes through
    /// DispatchSlide.
    /// </summary>
    public void SlideTo(int index)
    {
        if (soundActive)
            AppController.current?.PlayGlobalSound("Click");
        numberDotObj?.Text = Counter(index);
        // The strip lies one width further left for each page: with a width of 400, going from
        // page 1 to page 2 takes it from -400 to -800. Each step reads currentIndex, which must
        // therefore stay the old page until the tween is over.
        Tween(SlideSeconds, v => sliderWrapper.Position = new(-width * float.Lerp(currentIndex, index, v), 0))
            .Then(() =>
            {
                currentIndex = index;
                Log.Info($"Slide: {index}");
                DispatchAfterSlide(index);
                CheckArrows();
            });
    }

    protected override void OnCreate() => Listen(onSlide, SlideTo);

    protected override void OnStart()
    {
        if (startScriptOnStart)
            StartSlideShow();
    }

    string Counter(int index) => $"{index + 1} / {sliderWrapper.Children.Count}";

    /// <summary>
    /// Hides the arrow that would lead past an end: of three pages, page 0 has only the right one,
    /// page 1 both and page 2 only the left one.
    /// </summary>
    void CheckArrows()
    {
        arrowLeft?.Active = currentIndex > 0;
        arrowRight?.Active = currentIndex < childCount - 1;
    }
}
