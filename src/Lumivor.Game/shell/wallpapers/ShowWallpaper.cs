/*
 * Starts with the built-in nightcoast picture and replaces it on start with the active
 * wallpaper's; without an active wallpaper, a filename or a texture to load, nightcoast stays.
 */
namespace Lumivor.Game.Shell.Wallpapers;

/// <summary>The wallpaper's picture.</summary>
public sealed class ShowWallpaper : WallpaperPart
{
    /// <summary>A picture that covers its parent.</summary>
    public static Picture Build() =>
        new Picture("Wallpaper", Folder + "nightcoast") { Fit = PictureFit.Cover, Floating = true }.With(
            new ShowWallpaper()
        );

    public void SetWallpaper()
    {
        if (Active is { filename: [_, ..] filename })
            Show(filename, MediaRef.Wallpaper(filename));
    }

    protected override void OnStart() => SetWallpaper();
}
