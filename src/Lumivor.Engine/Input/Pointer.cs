namespace Lumivor.Engine.Input;

/// <summary>Turns the host's mouse or finger, in window pixels, into presses, taps and drags on scene objects.</summary>
public static class Pointer
{
    /// <summary>How far a press may wander, in canvas units, and still be a tap.</summary>
    const float TapSlop = 20;

    /// <summary>Raised for every press, with what it hit.</summary>
    public static readonly Signal<SceneObject?> Pressed = new();

    static SceneObject? hit;
    static SceneObject? pressed;
    static SceneObject? dragged;
    static SceneObject? hovered;
    static Vector2 start;
    static Vector2 pressedAt;
    static bool outside;

    /// <summary>The last known place on the canvas (y down).</summary>
    public static Vector2 Point { get; private set; }

    /// <summary>Whether the pointer is a finger, which hides what it holds and hovers nowhere.</summary>
    public static bool IsTouch { get; private set; }

    /// <summary>Whether a press is held on <paramref name="area"/> or on something inside it.</summary>
    public static bool IsHeldOn(SceneObject area) => hit is not null && hit.SelfAndAncestors().Contains(area);

    /// <summary>Whether a mouse rests on <paramref name="area"/> or on something inside it.</summary>
    public static bool Hovers(SceneObject area) =>
        !IsTouch && !outside && Screen.HitTest(Point)?.SelfAndAncestors().Contains(area) == true;

    public static void Down(Vector2 pixel, bool touch = false)
    {
        Cancel();
        (IsTouch, outside) = (touch, false);
        start = Point = Screen.ToCanvas(pixel);
        hit = Screen.HitTest(Point);
        Log.Guard(nameof(Pointer), () => Pressed.Raise(hit));
        pressed = HandlerOf(hit) is { Interactable: true } handler ? handler : null;
        pressedAt = MiddleOf(pressed);
        pressed?.ShowPressed(true);
        Send(pressed, pressed?.PointerDown);
    }

    public static void Move(Vector2 pixel, bool touch = false)
    {
        (IsTouch, outside) = (touch, false);
        var previous = Point;
        Point = Screen.ToCanvas(pixel);
        if (dragged is { IsInPlay: false })
            Cancel();
        else if (dragged is not null)
            Send(dragged, dragged.Dragged, Point - previous);
        else if (hit is null)
            Hover(HandlerOf(Screen.HitTest(Point)));
        else if (Vector2.Distance(start, Point) > TapSlop)
            TryStartDrag(hit);
    }

    public static void Up(Vector2 pixel)
    {
        Point = Screen.ToCanvas(pixel);
        // A tap belongs to what was pressed, and only while it is where it was: what moves away takes no tap.
        // A control that settles after sliding in has not moved away.
        var stayed = Vector2.Distance(MiddleOf(pressed), pressedAt) <= TapSlop;
        var tapped = dragged is null && stayed && HandlerOf(Screen.HitTest(Point)) == pressed ? pressed : null;
        Cancel();
        if (tapped is { Interactable: true })
            Log.Guard(tapped, tapped.Tapped, "tap");
    }

    /// <summary>Ends the press without a tap. The host calls it when the release may never arrive.</summary>
    public static void Cancel()
    {
        Send(dragged, dragged?.DragEnded);
        Release();
        // What kept still under the press may move on now.
        if (hit is { IsAlive: true })
            hit.Relayout();
        hit = dragged = null;
        Hover(null);
    }

    /// <summary>The mouse has left the window, so it rests on nothing.</summary>
    public static void Leave()
    {
        outside = true;
        if (hit is null)
            Hover(null);
    }

    /// <param name="notches">Positive when the wheel turns away from the user.</param>
    public static void Wheel(Vector2 pixel, float notches)
    {
        Point = Screen.ToCanvas(pixel);
        if (Screen.HitTest(Point)?.SelfAndAncestors().FirstOrDefault(each => each.Wheel is not null) is { } target)
            Log.Guard(target, () => target.Wheel?.Invoke(notches));
    }

    /// <summary>The object that a press on <paramref name="target"/> goes to.</summary>
    public static SceneObject? HandlerOf(SceneObject? target) =>
        target?.SelfAndAncestors().FirstOrDefault(each => each.HandlesPress);

    /// <summary>The front-most back button that nothing covers.</summary>
    public static SceneObject? FindBackButton() =>
        Scenes
            .Root.ActiveDescendants()
            .Where(each => each.IsBackButton || each.BackPressed is not null)
            .LastOrDefault(IsUncovered);

    public static void TapBackButton()
    {
        var button = FindBackButton();
        if (button?.BackPressed is { } pressed)
            pressed();
        else
        {
            button?.ShowPressed(false);
            button?.Tapped?.Invoke();
        }
    }

    /// <summary>What Enter confirms: the front-most default button that nothing covers.</summary>
    public static SceneObject? FindDefaultButton() =>
        Scenes.Root.ActiveDescendants().Where(each => each.IsDefaultButton).LastOrDefault(IsUncovered);

    public static void TapDefaultButton()
    {
        var button = FindDefaultButton();
        button?.ShowPressed(false);
        button?.Tapped?.Invoke();
    }

    static bool IsUncovered(SceneObject button)
    {
        var bounds = button.CanvasBounds;
        var front = Screen.HitTest(new(bounds.MidX, bounds.MidY), forBackKey: true);
        return button.Interactable
            && (
                button.BackPressed is null
                    ? HandlerOf(front) == button
                    : front?.SelfAndAncestors().Contains(button) == true
            );
    }

    static Vector2 MiddleOf(SceneObject? target) =>
        target?.CanvasBounds is { } bounds ? new(bounds.MidX, bounds.MidY) : default;

    static void TryStartDrag(SceneObject from)
    {
        var way = Point - start;
        var axis = Math.Abs(way.X) > Math.Abs(way.Y) ? DragAxes.Horizontal : DragAxes.Vertical;
        dragged = from.SelfAndAncestors().FirstOrDefault(each => each.Interactable && each.DragAxes.HasFlag(axis));
        // A press that wanders is a drag even where nothing can be dragged, and a drag never taps.
        if (dragged is null)
        {
            Release();
            return;
        }
        if (dragged != pressed)
            Release();
        Send(dragged, dragged.DragStarted);
        Send(dragged, dragged.Dragged, way);
    }

    static void Release()
    {
        var released = pressed;
        pressed = null;
        released?.ShowPressed(false);
        Send(released, released?.PointerUp);
    }

    static void Hover(SceneObject? target)
    {
        hovered?.Hovered = false;
        hovered = target?.Tapped is null ? null : target;
        hovered?.Hovered = true;
    }

    static void Send(SceneObject? target, Action<PointerEvent>? handler, Vector2 delta = default)
    {
        if (target is { IsAlive: true } && handler is not null)
            Log.Guard(target, () => handler(new(Point, delta)), "pointer");
    }
}
