using Lumivor.Game.Shell.Wallpapers;

namespace Lumivor.Game.Minigames.Codes;

public static partial class PromocodesControlller
{
    public static bool WallpaperCodes(string code)
    {
        // Wallpapers without a code have an empty one.
        if (code.Length == 0 || RepositoryManager.wallpaperRepository.FindByCode(code) is not { } wallpaper)
            return false;
        DownloadWallpaper(wallpaper);
        return true;
    }

    public static void DownloadWallpaper(Wallpaper wallpaper)
    {
        AppController.ShowLoading();
        var filename = wallpaper.filename ?? "";
        if (Resources.Texture(WallpaperPart.Folder + filename) is not null)
            SetWallpaper(wallpaper);
        else
            NetworkManager.current.LoadMedia(MediaRef.Wallpaper(filename), _ => SetWallpaper(wallpaper), TellFailure);

        static void TellFailure()
        {
            AppController.HideLoading();
            AppController.Ask(
                "ERROR",
                "Download not available please contact support",
                () => Scenes.Load(SceneNames.Wallpaper)
            );
        }
    }

    public static bool SetWallpaper(Wallpaper wallpaper)
    {
        Database.Transaction(() =>
        {
            var (wallpapers, themes) = (RepositoryManager.wallpaperRepository, RepositoryManager.themesRepository);
            wallpapers.Update($"is_active = 0", $"id IS NOT {wallpaper.id}", dispatchUpdate: false);
            wallpapers.Update($"is_active = 1, available = 1", $"id = {wallpaper.id}");
            if (themes.FindById(wallpaper.theme_id) is { } theme)
                themes.SetActive(theme.id);
            RepositoryManager.variablesRepository.Update($"value = {wallpaper.id}", $"name = 'wallpaper_active'");
        });
        AppController.HideLoading();
        AppController.ShowPopup(
            Translate.makeTranslation("set_wallpaper_headline"),
            Translate.makeTranslation("set_wallpaper_text").Replace("%s", Translate.OrAsIs(wallpaper.name)),
            () => Scenes.Load(SceneNames.Homescreen)
        );
        return true;
    }
}
