using Pointer = Lumivor.Engine.Input.Pointer;

namespace Lumivor.Headless;

// A target is a label's whole text, the start of one followed by "*", or "/" and an object's path. Everything goes
// through the pointer and the keyboard, so a covered or hidden control cannot be used.
public partial class HeadlessHost
{
    const int LookEveryFrames = 6;

    /// <summary>Whether presses come from a finger rather than a mouse; the plays were written for a finger.</summary>
    public bool Touch { get; set; } = true;

    public void Tap(string target) => TapAt(Reach(target));

    public void TapAt(Vector2 point) => Press(point, FrameSeconds);

    public void Hold(string target, double seconds) => Press(Reach(target), seconds);

    /// <summary>Drags from the middle of a target by a distance in canvas units (y down).</summary>
    public void Drag(string target, Vector2 distance, double seconds = 0.3)
    {
        var from = Reach(target, mustBeButton: false);
        DragBetween(from, from + distance, seconds);
    }

    /// <summary>Rests the mouse on a target without pressing.</summary>
    public void Hover(string target)
    {
        Pointer.Move(Screen.ToPixels(Reach(target, mustBeButton: false)));
        Step();
    }

    public void DragBetween(Vector2 from, Vector2 to, double seconds = 0.3)
    {
        Pointer.Down(Screen.ToPixels(from), Touch);
        var frames = Math.Max(1, (int)(seconds / StepSeconds));
        for (var frame = 1; frame <= frames; frame++)
        {
            Step();
            Pointer.Move(Screen.ToPixels(Vector2.Lerp(from, to, frame / (float)frames)), Touch);
        }
        Pointer.Up(Screen.ToPixels(to));
        Step();
    }

    public void Type(string text)
    {
        Until(() => Keyboard.Focus is { IsCovered: false }, "a text field with the focus");
        Keyboard.Type(text);
        Step();
    }

    public void PressKey(Key key, KeyModifiers modifiers = KeyModifiers.None)
    {
        Keyboard.Press(key, modifiers);
        Step();
    }

    /// <summary>Waits until a text that contains <paramref name="target"/>, or the object at that path, shows.</summary>
    public void See(string target) => Until(() => Sees(target), $"\"{target}\" to show", LookEveryFrames);

    public bool Sees(string target) =>
        target.StartsWith('/')
            ? Sight.Matching(target).Any(Sight.IsVisible)
            : Sight.Labels(text => text.Contains(target)).Any(Sight.IsVisible);

    public bool CanTap(string target) =>
        Sight.Matching(target).Any(each => Sight.TapPoint(each, mustBeButton: true) is not null);

    public void AwaitScene(string name) =>
        Until(() => Scenes.ActiveName.Equals(name, StringComparison.OrdinalIgnoreCase), $"the scene \"{name}\"");

    /// <summary>Waits until the target can be pressed, scrolling to it if need be, and says where.</summary>
    public Vector2 Reach(string target, bool mustBeButton = true)
    {
        Vector2? before = null;
        Until(
            () =>
            {
                var point = Sight.Locate(target, mustBeButton);
                // A control that is still sliding in would be gone from under the finger.
                var rests = point is { } now && before is { } then && Vector2.Distance(now, then) < 8;
                before = point;
                return rests;
            },
            $"\"{target}\" to be within reach",
            LookEveryFrames
        );
        return before.GetValueOrDefault();
    }

    void Press(Vector2 point, double seconds)
    {
        Pointer.Down(Screen.ToPixels(point), Touch);
        Wait(seconds);
        Pointer.Up(Screen.ToPixels(point));
        Step();
    }
}
