namespace Lumivor.Game.Shell.Slides;

/// <summary>A page of a slide show.</summary>
public sealed class SlideItem(int index) : Component
{
    public int index { get; } = index;
}
