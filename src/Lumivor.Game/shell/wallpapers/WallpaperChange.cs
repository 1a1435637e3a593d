namespace Lumivor.Game.Shell.Wallpapers;

/// <summary>The way to another wallpaper, whether it was bought or came with a code.</summary>
public static class WallpaperChange
{
    /// <summary>Shows the busy indicator and sees to it that the picture is on the device, or tells of the failure.</summary>
    public static void Fetch(Wallpaper wallpaper, Action ready)
    {
        AppController.ShowLoading();
        var filename = wallpaper.filename ?? "";
        if (Resources.Texture(WallpaperPart.Folder + filename) is not null)
            ready();
        else
            NetworkManager.current.LoadMedia(MediaRef.Wallpaper(filename), _ => ready(), TellFailure);
    }

    /// <summary>Makes it the player's and the only active one, and activates its theme, owned or not.</summary>
    public static void Activate(Wallpaper wallpaper)
    {
        try
        {
            Database.Transaction(() =>
            {
                wallpaperRepository.Update($"is_active = 0", $"id IS NOT {wallpaper.id}", dispatchUpdate: false);
                wallpaperRepository.Update($"is_active = 1, available = 1", $"id = {wallpaper.id}");
                if (themesRepository.FindById(wallpaper.theme_id) is { } theme)
                    themesRepository.SetActive(theme.id);
                variablesRepository.SetValue("wallpaper_active", $"{wallpaper.id}");
            });
        }
        catch
        {
            // The busy indicator of the fetch would otherwise stay over a screen that can try again.
            AppController.HideLoading();
            throw;
        }
    }

    /// <summary>The dialog that leads to the home screen, where the wallpaper shows.</summary>
    public static void Announce(Wallpaper wallpaper)
    {
        AppController.HideLoading();
        AppController.ShowPopup(
            Translate.makeTranslation("set_wallpaper_headline"),
            Translate.Filled("set_wallpaper_text", Translate.OrAsIs(wallpaper.name)),
            () => Scenes.Load(SceneNames.Homescreen)
        );
    }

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
