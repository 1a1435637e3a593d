using Lumivor.Game.Shell.Header;
using Lumivor.Game.Shell.Slides;

namespace Lumivor.Game.Shell.Looks;

/// <summary>The scene that the theme shop and the wallpaper shop share: one offer on each page of a slide show.</summary>
static class LookShop
{
    public static SceneObject[] Build(string titleKey, List<LookItem> offers, params Component[] scripts)
    {
        var header = Kit.Header(titleKey, () => SceneManaging.current.LoadShop(), BicsValue.Build());
        var page = Kit.Page().Holding(header).With(scripts);
        if (offers.Count == 0)
            return PhoneScene.Build(page.Holding(Kit.EmptyState("palette", "looks.empty")));

        var show = new SlideShow();
        offers.ForEach(offer => show.AddPage(offer.Build()));
        if (offers.FindIndex(offer => offer.active) is > 0 and var inUse)
            show.NextFrame().Then(() => show.DispatchSlide(inUse));
        return PhoneScene.Build(page.Holding(show.Build(), show.BuildPager().Set(pager => pager.Margin = Space.M)));
    }
}
