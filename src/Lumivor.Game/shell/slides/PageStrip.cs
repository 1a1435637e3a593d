namespace Lumivor.Game.Shell.Slides;

/// <summary>Lays its children out side by side, each as large as the strip itself.</summary>
sealed class PageStrip() : SceneObject("Pages")
{
    protected override void ArrangeContent(SKRect room)
    {
        foreach (var page in Flow)
        {
            page.Place(room);
            room.Offset(room.Width, 0);
        }
    }
}
