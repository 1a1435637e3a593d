/*
 * Builds the wallpaper shop from the rows whose showinlist is not 0, each priced at 25, and rides
 * along on the page as a component so that opening the shop also ends its tutorial hint.
 */
namespace Lumivor.Game.Shell.Looks;

/// <summary>The wallpaper shop, which offers the listed wallpapers at one price.</summary>
public sealed class WallpaperContainer : Component
{
    public const string Hint = "shop_wallpaper";
    const int price = 25;

    public static SceneObject[] Build() =>
        LookShop.Build(
            "shop.wallpapers.title",
            [.. wallpaperRepository.All.Where(row => row.showinlist != 0).Select(Item)],
            new WallpaperContainer()
        );

    /// <summary>
    /// Runs only because Build passes an instance to LookShop as a script; without that the hint
    /// would stay active.
    /// </summary>
    protected override void OnStart() => TutorialsController.DeactivateIfActive(Hint);

    static WallpaperItem Item(Wallpaper wallpaper) =>
        new(wallpaper)
        {
            id = wallpaper.id,
            name = wallpaper.name,
            price = price,
            active = wallpaper.is_active == 1,
            available = wallpaper.available == 1,
        };
}
