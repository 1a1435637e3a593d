namespace Lumivor.Game.Shell.Hints;

/// <summary>Shows the picture whose name is in a story variable.</summary>
/// <param name="overlayObject">Where to show it; by default the scene's overlay.</param>
public sealed class InfoImage(string name, ChatOverlay? overlayObject = null) : InfoControl(name)
{
    public string filename => Target;

    protected override void Open()
    {
        var settings = RepositoryManager.settingsRepository.singleEntity;
        var overlay = overlayObject ?? AppController.Layer<ChatOverlay>();
        overlay?.ShowOverlay(filename, MediaKind.Image, settings.language, settings.current_day, null);
    }
}
