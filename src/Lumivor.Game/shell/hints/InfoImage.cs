namespace Lumivor.Game.Shell.Hints;

/// <summary>Shows the picture whose name is in a story variable.</summary>
public sealed class InfoImage(string name) : InfoControl(name)
{
    public string filename => Target;

    protected override void Open() => AppController.ShowPopupImageGeneric(filename, null);
}
