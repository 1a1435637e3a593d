/*
 * Builds the four pages of the VIP app as object trees; the components attached to them fill in
 * the data once they start. The categories page opens an item list or the link list, and both
 * lists come from ListPage, whose back button returns to the categories. The item list and the
 * friend book's back button take the mode from VipPraemieList.Mode, which is "boni" when none has
 * been chosen.
 */
using Lumivor.Game.Profile.Sections;
using Lumivor.Game.Shell.Header;

namespace Lumivor.Game.Minigames.Bonus;

/// <summary>The VIP app: its categories, the items of one of them, the story's links and a friend book.</summary>
public static class VipScenes
{
    /// <summary>
    /// Tiles appear in this order. Each entry must be a key of VipController.modusMapping, or its
    /// list stays empty, and it also forms the tile's picture path and the keys of its texts.
    /// </summary>
    static readonly string[] modes = ["boni", "bics", "media", "friendsbook", "socialmedia"];

    public static SceneObject[] BuildCategories()
    {
        var links = Tile("links").OnTap(Kit.Clicking(() => SceneManaging.current.LoadVipLinkList()));
        var content = new Column("Categories", Space.M) { Padding = Space.M }.Holding(
            Banner(),
            new Grid("Tiles", 2, Space.M).Holding([.. modes.Select(Category), links])
        );
        // The updater sits on the page because it looks for the VipListCategory components through
        // its owner.
        return PhoneScene.Build(
            Kit.Page()
                .Holding(Kit.Header("vip.title", trailing: BicsValue.Build()), Kit.Scrolling(content))
                .With(new VipUpdater())
        );
    }

    /// <summary>
    /// Which empty text applies is settled when the page is built: the connection text if the last
    /// catalogue request got none, otherwise the plain one. VipPraemieList removes either when it
    /// has items.
    /// </summary>
    public static SceneObject[] BuildItems() =>
        ListPage(
            VipPraemieList.Mode,
            VipController.IsUnreachable ? "connection.silent.text" : "vip.empty",
            list => new VipPraemieList(list)
        );

    public static SceneObject[] BuildLinks() => ListPage("links", "vip.links.empty", list => new VipLinksList(list));

    public static SceneObject[] BuildFriendbook()
    {
        var headline = Kit.Label("Title", Text.Headline).Limited(1).Growing();
        var pages = ProfileSectionList.Build(SectionContent.VipFriendsbook, headlineText: headline);
        var content = new Column("Friendbook", Space.M) { Padding = Space.M }.Holding(
            pages,
            Kit.Translated("vip.friendsbook.hint", Text.Caption, ThemeType.TextSecondary).Centered()
        );
        var back = Kit.BackButton(() => SceneManaging.current.LoadVipList(VipPraemieList.Mode));
        return PhoneScene.Build(Kit.Page().Holding(Kit.HeaderBar().Holding(back, headline), Kit.Scrolling(content)));
    }

    /// <summary>
    /// The list starts with its empty state as only child. The renderer receives that same column
    /// and clears it before adding rows, so one that finds nothing leaves the empty state standing.
    /// </summary>
    static SceneObject[] ListPage(string category, string emptyKey, Func<SceneObject, Component> renderer)
    {
        var list = new Column("List", Space.S) { Padding = Space.M }.Holding(Kit.EmptyState("crown", emptyKey));
        var header = Kit.Header($"vip.{category}.title", () => SceneManaging.current.LoadVip(), BicsValue.Build());
        return PhoneScene.Build(Kit.Page().Holding(header, Kit.Scrolling(list)).With(renderer(list)));
    }

    static SceneObject Banner() =>
        new SceneObject("Banner")
        {
            Height = 380,
            Radius = Rounding.M,
            Clip = true,
        }.Holding(
            new Picture("Art", "Images/Vip/banner") { Fit = PictureFit.Cover, Floating = true },
            new Column(gap: Space.S)
            {
                Anchor = Anchor.Left,
                Width = 580,
                Padding = Space.L,
            }.Holding(
                new Label("Headline", Text.Headline, "vip.banner.title") { Color = Accent.Gold }.With(new Translate()),
                new Label("Text", Text.Caption, "vip.banner.text") { Color = SKColors.White }.With(new Translate())
            )
        );

    /// <summary>
    /// The label starts hidden; VipListCategory shows it at its start, or after a fetch, if the
    /// mode has new items.
    /// </summary>
    static SceneObject Category(string mode)
    {
        var newLabel = new Row("New")
        {
            Floating = true,
            Anchor = Anchor.TopRight,
            Margin = Space.M,
            Padding = (20, Space.XS),
            Radius = Corners.Round,
            Fill = Accent.Gold,
        }.Holding(
            new Label("Text", Text.Small, "vip.new") { Color = Kit.ReadableOn(Accent.Gold) }.With(new Translate())
        );
        return Tile(mode).Holding(newLabel.Inactive()).With(new VipListCategory(mode, newLabel));
    }

    static Column Tile(string category) =>
        Kit.Card("Vip_" + category, Space.XS)
            .Holding(
                new Picture("Art", "Images/Vip/" + category, 160)
                {
                    Anchor = Anchor.Left,
                    Margin = new(Bottom: Space.S),
                },
                Kit.Translated($"vip.{category}.title", Text.Title),
                Kit.Translated($"vip.{category}.text", Text.Caption, ThemeType.TextSecondary)
            );
}
