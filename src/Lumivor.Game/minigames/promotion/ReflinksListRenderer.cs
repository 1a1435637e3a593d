/*
 * Builds a slide show that starts out with a single "empty" page, and replaces that page with one
 * slide per stored app. The list is read once in OnCreate, so apps stored later appear only when
 * the screen is built again.
 */
using Lumivor.Game.Shell.Slides;

namespace Lumivor.Game.Minigames.Promotion;

/// <summary>Fills a slide show with the promoted apps that are stored when its screen is built.</summary>
public sealed class ReflinksListRenderer(SlideShow show) : Component
{
    const float SlideHeight = 340;

    public IReadOnlyList<Reflinks> items { get; private set; } = [];

    public static SceneObject Build()
    {
        var show = new SlideShow { startScriptOnStart = false };
        show.AddPage(Kit.Translated("shop.apps.empty", Text.Body, ThemeType.TextSecondary).Centered());
        // Sits on the slider's wrapper because Clear destroys the children of its owner.
        show.sliderWrapper.With(new ReflinksListRenderer(show));
        return new Column("PromotedApps") { Radius = Rounding.M }
            .Holding(show.Build().Set(window => (window.Grow, window.Height) = (0, SlideHeight)), show.BuildPager())
            .Themed(ThemeType.Secondary);
    }

    public void Clear() => Owner.DestroyChildren();

    public void RenderList()
    {
        foreach (var reflink in items)
            show.AddPage(ReflinksSliderItem.Build(reflink));
    }

    protected override void OnCreate()
    {
        items = reflinksRepository.All;
        Log.Info($"Promoted apps: {items.Count}");
        // Returning before Clear keeps the "empty" page as the only slide.
        if (items.Count == 0)
            return;
        Clear();
        RenderList();
    }

    /// <summary>
    /// Started by hand, since Build switches the automatic start off; by the end of the frame
    /// OnCreate has put the slides in place.
    /// </summary>
    protected override void OnStart() => EndOfFrame().Then(show.StartSlideShow);
}
