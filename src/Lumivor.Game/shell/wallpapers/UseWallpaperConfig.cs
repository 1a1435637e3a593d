/*
 * Reads a colour from the active wallpaper's JSON configuration on start and fills its owner with
 * it.
 */
namespace Lumivor.Game.Shell.Wallpapers;

/// <summary>Fills its object with a colour that the wallpaper's configuration names.</summary>
public sealed class UseWallpaperConfig(string configKey) : WallpaperPart
{
    public const string AppChangeBackground = "appchange_background";

    public void SetConfig()
    {
        // Any key but AppChangeBackground does nothing, so another key must be admitted here
        // first.
        if (configKey != AppChangeBackground || Active is not { config: [_, ..] config } wallpaper)
            return;
        var json = Json.Parse(config, $"wallpaper {wallpaper.id}");
        if (json.Has(configKey) && Colors.Parse(json[configKey].Text()) is { } color)
            Owner.Fill = color;
    }

    protected override void OnStart() => SetConfig();
}
