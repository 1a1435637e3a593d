/*
 * Builds the media gallery as a row of switch buttons above one page per kind of media. Lists
 * makes buttons and pages from the same table, ties each button to its index and opens the first
 * page before it returns the tree. Each page gives its grid and its empty notice to a MediaList,
 * which fills the one or shows the other when it starts.
 */
namespace Lumivor.Game.Messenger.Gallery;

/// <summary>The gallery app: the pictures, videos and voice messages received so far, one kind at a time.</summary>
public static class GalleryScene
{
    static readonly (string Kind, string Icon, int Columns)[] kinds =
    [
        (MediaList.Pictures, "image", 3),
        (MediaKind.Video, "video", 2),
        (MediaKind.Audio, "mic", 1),
    ];

    public static SceneObject[] Build() => PhoneScene.Build(Kit.Page().Holding(Kit.Header("app.gallery"), Lists()));

    /// <summary>The lists under their switch. The messenger shows them too, as its media tab.</summary>
    public static SceneObject Lists()
    {
        // ToList is needed because Select must switch the very objects that the column holds; a
        // lazy sequence would build new ones on each pass. Both lists keep the order of kinds, so
        // index 1 is the video button and the video page alike.
        var pages = kinds.Select(each => Page(each.Kind, each.Icon, each.Columns)).ToList();
        var buttons = kinds.Select(each => KindButton(each.Kind, each.Icon)).ToList();
        foreach (var (index, button) in buttons.Index())
            button.Tapped = Kit.Clicking(() => Select(index));
        Select(0);

        return new Column("MediaLists")
        {
            new Row("Kinds", Space.XS)
            {
                Margin = Space.M,
                Padding = Space.XS,
                Radius = Corners.Round,
            }
                .Themed(ThemeType.Secondary)
                .Holding(buttons),
        }
            .Holding(pages)
            .Growing();

        void Select(int chosen)
        {
            foreach (var (index, page) in pages.Index())
            {
                page.Active = index == chosen;
                buttons[index].Fill = page.Active ? Theme.ColorOf(ThemeType.DecisionDivider) : SKColors.Empty;
                buttons[index].Opacity = page.Active ? 1 : 0.7f;
            }
        }
    }

    static Row KindButton(string kind, string icon) =>
        new Row("Kind_" + kind, Space.S)
        {
            Grow = 1,
            Height = 104,
            Justify = Align.Center,
            Radius = Corners.Round,
        }.Holding(Kit.Icon(icon, 48), Kit.Translated("gallery." + kind, Text.Action).Limited(1));

    static SceneObject Page(string kind, string icon, int columns)
    {
        // The notice stands beside the scrolling part, not inside it: MediaList switches the
        // scrolling part off when it has no rows, and the notice would vanish with it.
        var noEntries = Kit.EmptyState(icon, $"gallery.{kind}.empty");
        var tiles = new Grid("Tiles", columns, Space.S) { Anchor = Anchor.TopEdge };
        return new Column("MediaList_" + kind)
        {
            noEntries,
            Kit.Scrolling(new Column { Padding = new(Space.M, 0, Space.M, Space.M) }.Holding(tiles))
                .With(new MediaList(kind, tiles, noEntries)),
        }.Growing();
    }
}
