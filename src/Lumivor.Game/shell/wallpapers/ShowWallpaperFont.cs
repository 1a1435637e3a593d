namespace Lumivor.Game.Shell.Wallpapers;

/// <summary>Gives a label the wallpaper's font: a built-in one, or else the system's family of that name.</summary>
public sealed class ShowWallpaperFont : WallpaperPart
{
    public void SetIcon()
    {
        if (Active is not { name: not Default, font: [_, ..] font })
            return;
        var resource = $"{Folder}_fonts/{font}";
        (Owner as Label)?.FontFamily = Fonts.FileOf(resource) is null ? font : resource;
    }

    protected override void OnStart() => SetIcon();
}
