/*
 * Starts with the default set's icon and replaces it on start if the active wallpaper's set has
 * one.
 */
namespace Lumivor.Game.Shell.Wallpapers;

/// <summary>An app's icon from the wallpaper's set.</summary>
public sealed class ShowWallpaperIcon(string iconName) : WallpaperPart
{
    public static Picture Build(string iconName, float size) =>
        new Picture("Icon", $"{Folder}{Default}/{iconName}", size).With(new ShowWallpaperIcon(iconName));

    public void SetIcon()
    {
        if (Active is not { } wallpaper)
            return;
        // With the folder "beach", the icon "shop" is sought as beach/shop, then as beach_shop.
        var folder = string.IsNullOrEmpty(wallpaper.name_icons) ? wallpaper.name : wallpaper.name_icons;
        Show($"{folder}/{iconName}", MediaRef.Avatar($"{folder}_{iconName}"));
    }

    protected override void OnStart() => SetIcon();
}
