namespace Lumivor.Game.Shell.Header;

/// <summary>A header's title, which in the dating radar can give way to a logo.</summary>
public sealed class HeaderText(SceneObject text, SceneObject image) : Component
{
    public bool showImageInLoveradar { get; init; }

    public void ShowImageOnLoveradar()
    {
        if (showImageInLoveradar && ChatMode.Current == ChatMode.LoveRadar)
            (text.Active, image.Active) = (false, true);
    }

    protected override void OnStart() => ShowImageOnLoveradar();
}
