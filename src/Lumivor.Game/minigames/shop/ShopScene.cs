/*
 * Assembles the shop page from shared sections in two layouts. Both take their departments from
 * one table and pass through Page, which puts a header above a scrolling column. Build shows the
 * balance as a section of its own and the departments as tiles in a grid; BuildVariant2 moves the
 * balance into the header, lists departments as full-width lines and puts the ad offer last.
 */
using Lumivor.Game.Minigames.Promotion;
using Lumivor.Game.Shell.Header;
using Lumivor.Game.Shell.Looks;

namespace Lumivor.Game.Minigames.Shop;

/// <summary>The Bics shop in its two arrangements; the server decides which one a player gets.</summary>
public static class ShopScene
{
    /// <summary>
    /// The single list behind both layouts. The name is also a key: "themes" leads to the picture
    /// Images/Shop/themes, the texts shop.themes.title and shop.themes.text, and the object name
    /// Shop_themes. A new entry needs all of these resources. The lambdas look up the scene manager
    /// on each tap, not when this table is initialised.
    /// </summary>
    static readonly Department[] departments =
    [
        new("themes", () => SceneManaging.current.LoadTheme()),
        new("wallpapers", () => SceneManaging.current.LoadWallpaper(), Hint: WallpaperContainer.Hint),
    ];

    public static SceneObject[] Build() =>
        Page(
            Kit.Header("shop.title"),
            Balance(),
            PurchaseItemAds.Build(),
            new Grid("Departments", 2, Space.M).Holding(departments.Select(Tile)),
            PromotedApps()
        );

    public static SceneObject[] BuildVariant2() =>
        Page(
            Kit.Header("shop.title", trailing: BicsValue.Build()),
            new Column("Departments", Space.M).Holding(departments.Select(Line)),
            PromotedApps(),
            PurchaseItemAds.Build()
        );

    /// <summary>
    /// The header is held outside the scrolling part, so it stays in place while the sections move.
    /// </summary>
    static SceneObject[] Page(SceneObject header, params SceneObject[] sections) =>
        PhoneScene.Build(
            Kit.Page()
                .Holding(header, Kit.Scrolling(new Column("Shop", Space.M) { Padding = Space.M }.Holding(sections)))
        );

    /// <summary>
    /// The label is captured while the column is being built, then passed to the BicsValue
    /// component that is attached to the column.
    /// </summary>
    static SceneObject Balance() =>
        new Column("Balance") { Padding = Space.S }
            .Holding(
                Kit.Translated("shop.balance", Text.Caption, ThemeType.TextSecondary).Centered(),
                new Row(gap: Space.M) { Justify = Align.Center }.Holding(
                    new Picture("Coin", CurrencyArt.Bics, 96),
                    Kit.Label("BicsValue_Number", Text.Display).As(out var number)
                )
            )
            .With(new BicsValue(number));

    static SceneObject PromotedApps() =>
        new Column(gap: Space.S)
        {
            Kit.Translated("shop.apps.title", Text.Title).Set(title => title.Margin = new(Left: Space.S, Top: Space.S)),
            ReflinksListRenderer.Build(),
        };

    static SceneObject Tile(Department department) =>
        Entrance(new Column(), department, Art(department).Set(art => art.Height = 250), Caption(department));

    /// <summary>
    /// Unlike the tile, which fixes only the picture's height, a line gives the picture a full size
    /// and lets the caption take the remaining width before the chevron.
    /// </summary>
    static SceneObject Line(Department department) =>
        Entrance(
            new Row(),
            department,
            Art(department).Set(art => art.Size = new(380, 250)),
            Caption(department).Growing(),
            Kit.Icon("chevron-right", slot: ThemeType.TextSecondary).Set(icon => icon.Margin = new(Right: Space.M))
        );

    /// <summary>
    /// Gives tiles and lines the same behaviour, so the whole card opens the department. Clipping
    /// cuts the covering picture to the card's rounded corners.
    /// </summary>
    static SceneObject Entrance(SceneObject card, Department department, params SceneObject[] content)
    {
        (card.Name, card.Radius, card.Clip) = ("Shop_" + department.Name, Rounding.M, true);
        card.Holding(content).Themed(ThemeType.Secondary).OnTap(Kit.Clicking(department.Open));
        // Only a department with a hint text is wrapped; in the table that is wallpapers. Callers
        // should use the returned object, which need not be the card that was passed in.
        return department.Hint is { } hint ? card.WithHint(hint) : card;
    }

    static Picture Art(Department department) =>
        new("Art", "Images/Shop/" + department.Name) { Fit = PictureFit.Cover };

    static Column Caption(Department department) =>
        new Column(gap: Space.XS) { Padding = 36 }.Holding(
            Kit.Translated($"shop.{department.Name}.title", Text.Title),
            Kit.Translated($"shop.{department.Name}.text", Text.Caption, ThemeType.TextSecondary)
        );

    /// <summary>
    /// Open runs on a tap. Hint may be null, which means the card is shown without one.
    /// </summary>
    sealed record Department(string Name, Action Open, string? Hint = null);
}
