/*
 * Drives a slide show through its arrows, its pager and direct calls, and checks which page and
 * pager state result. Show fills and opens a slide show for the tests that need one. Slides take
 * time, so the tests wait after a request before they read what has arrived. The last test covers
 * texts that fade in turn on a page of their own.
 */
using Lumivor.Game.Shell.Slides;
using Lumivor.Headless;

namespace Lumivor.Game.Tests.Shell.Slides;

public sealed class SlideTests : PhoneTest
{
    (bool Left, bool Right) Arrows => (game.CanTap("/ArrowLeft"), game.CanTap("/ArrowRight"));

    [Fact]
    public void SlidesByArrowsAndDotsAndWrapsAround()
    {
        var show = Show(new(), pages: 3);
        var arrived = new List<int>();
        show.onAfterSlide.Add(arrived.Add);
        Assert.Equal((false, true), Arrows);

        // The dot changes at the request, while currentIndex stays 0 until the slide has arrived.
        game.Tap("/Dot1");
        Assert.Equal([0, 1, 0], Scenes.Root.GetAll<PagerDot>().Select(dot => dot.active));
        Assert.Equal(0, show.currentIndex);
        game.Wait(0.3);
        game.Tap("/ArrowRight");
        game.Wait(0.3);
        Assert.Equal((true, false), Arrows);
        Assert.Equal(["Page 3"], Sight.Texts);

        // From index 2 of three pages, right wraps to 0 and left wraps back to 2, although the
        // arrows at the ends cannot be tapped.
        show.SlideRight();
        game.Wait(0.3);
        show.SlideLeft();
        game.Wait(0.3);
        Assert.Equal([1, 2, 0, 2], arrived);
    }

    [Fact]
    public void TheCounterChangesAtTheRequest()
    {
        var show = Show(new() { useNumberInsteadOfDots = true }, pages: 5);
        Assert.True(game.Sees("1 / 5"));
        // The index counts from zero, so 2 reads as 3 / 5, with no wait in between.
        show.DispatchSlide(2);
        Assert.True(game.Sees("3 / 5"));
    }

    [Fact]
    public void ARestartReplacesThePager()
    {
        var show = Show(new(), pages: 1);
        Assert.Equal((false, false), Arrows);

        show.AddPage(new SceneObject());
        show.StartSlideShow();
        // Exactly two dots also shows that none of the earlier pager's dots were left beside the
        // new ones.
        Assert.Equal(2, Scenes.Root.GetAll<PagerDot>().Count());
        Assert.Equal((false, true), Arrows);
    }

    [Fact]
    public void FadingTextsTakeTurns()
    {
        OpenPage(
            new SceneObject { new Label("", Text.Body, "A"), new Label("", Text.Body, "B") }.With(new TextFadeSlide())
        );
        // The third round expects A again, which proves that the turn wraps after the last text.
        foreach (var expected in new[] { "A", "B", "A" })
        {
            Assert.Equal([expected], Sight.Texts);
            game.Wait(8.5);
        }
    }

    SlideShow Show(SlideShow show, int pages)
    {
        for (var page = 1; page <= pages; page++)
            show.AddPage(new Label("", Text.Body, $"Page {page}"));
        OpenPage(show.Build(), show.BuildPager());
        return show;
    }
}
