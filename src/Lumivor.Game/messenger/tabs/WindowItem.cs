namespace Lumivor.Game.Messenger.Tabs;

/// <summary>A tab: its window, its button, and how the two come and go.</summary>
public sealed record WindowItem(string windowName, SceneObject windowObject, SceneObject? buttonObject)
{
    public const string MarkName = "ActiveBgNavigation";

    const float FadeSeconds = 0.15f;
    const float RestingButtonOpacity = 0.7f;

    public void ShowWindow(bool shown)
    {
        (windowObject.Active, windowObject.IgnoresInput) = (true, !shown);
        FadeTo(windowObject, shown ? 1 : 0);
    }

    public void PressButton(bool pressed) => FadeTo(buttonObject, pressed ? 1 : RestingButtonOpacity);

    public void Mark(bool marked) =>
        buttonObject?.Descendants().FirstOrDefault(part => part.Name == MarkName)?.Opacity = marked ? 0.5f : 0;

    /// <summary>Takes its first look at once, so that a scene does not open on tabs that are still fading.</summary>
    public void Initialize(bool current)
    {
        (windowObject.Active, windowObject.IgnoresInput, windowObject.Opacity) = (true, !current, current ? 1 : 0);
        buttonObject?.Opacity = current ? 1 : RestingButtonOpacity;
        Mark(current);
    }

    static void FadeTo(SceneObject? target, float opacity) => target?.Fade(target.Opacity, opacity, FadeSeconds);
}
