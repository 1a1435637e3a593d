namespace Lumivor.Game.Shell.Wallpapers;

/// <summary>The wallpaper's background for the chat.</summary>
public sealed class ShowWallpaperBgChat : WallpaperPart
{
    /// <summary>A picture that covers its parent, and is empty unless the wallpaper has one.</summary>
    public static Picture Build() =>
        new Picture("ChatWallpaper")
        {
            Fit = PictureFit.Cover,
            Floating = true,
            IgnoresInput = true,
        }.With(new ShowWallpaperBgChat());

    public void SetbgImage()
    {
        if (Active is { name: [_, ..] name and not Default })
            Show($"{name}/bg_chat", MediaRef.Wallpaper($"{name}_bg_chat"));
    }

    protected override void OnStart() => SetbgImage();
}
