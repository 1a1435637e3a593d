/*
 * Redeems wallpaper codes: a match is fetched and, once that is done, activated and announced.
 */
using Lumivor.Game.Shell.Wallpapers;

namespace Lumivor.Game.Minigames.Codes;

public static partial class PromocodesControlller
{
    public static bool WallpaperCodes(string code)
    {
        // Wallpapers without a code have an empty one.
        if (code.Length == 0 || wallpaperRepository.FindByCode(code) is not { } wallpaper)
            return false;
        // The fetch reports back through its callback, so true means that the code was recognised,
        // not that the wallpaper is set.
        DownloadWallpaper(wallpaper);
        return true;
    }

    public static void DownloadWallpaper(Wallpaper wallpaper) =>
        WallpaperChange.Fetch(wallpaper, () => SetWallpaper(wallpaper));

    public static bool SetWallpaper(Wallpaper wallpaper)
    {
        WallpaperChange.Activate(wallpaper);
        WallpaperChange.Announce(wallpaper);
        return true;
    }
}
