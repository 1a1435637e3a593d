namespace Lumivor.Game.Shell.Wallpapers;

/// <summary>Shows one part of the active wallpaper when it starts. What the wallpaper lacks stays as it was built.</summary>
public abstract class WallpaperPart : Component
{
    public const string Folder = "Images/Content/Wallpaper/";

    /// <summary>The name of the plain wallpaper, and the folder of its icons.</summary>
    public const string Default = "default";

    protected static Wallpaper? Active => wallpaperRepository.FindActive();

    /// <summary>Shows the built-in picture, or else the file in the data folder. Nothing is downloaded.</summary>
    protected void Show(string resource, MediaRef<Texture> file)
    {
        if ((Resources.Texture(Folder + resource) ?? (file.TryLoad(out var stored) ? stored : null)) is { } texture)
            (Owner as Picture)?.Texture = texture;
    }
}
