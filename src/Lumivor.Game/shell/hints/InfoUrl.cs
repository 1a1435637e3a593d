namespace Lumivor.Game.Shell.Hints;

/// <summary>Opens the link whose translation key is in a story variable.</summary>
public sealed class InfoUrl(string name) : InfoControl(name)
{
    public string url => Target;

    protected override void Open() => Device.OpenLink(Translate.makeTranslation(url));
}
