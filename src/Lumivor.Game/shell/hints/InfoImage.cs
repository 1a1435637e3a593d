namespace Lumivor.Game.Shell.Hints;

/// <summary>Shows the picture whose name is in a story variable.</summary>
/// <param name="overlayObject">Where to show it; by default the scene's overlay.</param>
public sealed class InfoImage(string name, ChatOverlay? overlayObject = null) : InfoControl(name)
{
    public string filename => Target;

    protected override void Open()
    {
        var overlay = overlayObject ?? AppController.Layer<ChatOverlay>();
        overlay?.ShowOverlay(filename, MediaKind.Image, SettingsRow.language, SettingsRow.current_day, null);
    }
}
