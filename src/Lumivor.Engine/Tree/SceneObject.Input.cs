namespace Lumivor.Engine.Tree;

/// <summary>How a control shows that it is pressed.</summary>
public enum PressFeedback
{
    Highlight,
    Shrink,
    None,
}

[Flags]
public enum DragAxes
{
    None = 0,
    Horizontal = 1,
    Vertical = 2,
    Both = Horizontal | Vertical,
}

/// <summary>Where the pointer is and how far it has just moved, in canvas units with y pointing down.</summary>
public readonly record struct PointerEvent(Vector2 Point, Vector2 Delta = default);

// Input goes to the front-most object under the pointer that stops it, or to its nearest ancestor that handles it.
public partial class SceneObject
{
    Waiter? pressFade;

    /// <summary>Any object with a tap handler is a button.</summary>
    public Action? Tapped { get; set; }

    public Action<PointerEvent>? PointerDown { get; set; }

    /// <summary>The press is over: released, or taken over by a drag of another object.</summary>
    public Action<PointerEvent>? PointerUp { get; set; }

    /// <summary>The directions in which a drag belongs to this object rather than to a scroll view around it.</summary>
    public DragAxes DragAxes { get; set; }

    public Action<PointerEvent>? DragStarted { get; set; }

    public Action<PointerEvent>? Dragged { get; set; }

    public Action<PointerEvent>? DragEnded { get; set; }

    /// <summary>Gets the wheel's notches; up is positive.</summary>
    public Action<float>? Wheel { get; set; }

    /// <summary>While false the object swallows presses without acting on them.</summary>
    public bool Interactable
    {
        get;
        set => Repaint(ref field, value);
    } = true;

    public PressFeedback Feedback { get; set; }

    /// <summary>The back key taps the front-most such object that nothing covers.</summary>
    public bool IsBackButton { get; set; }

    /// <summary>Enter taps the front-most such object that nothing covers, while no field takes the keys.</summary>
    public bool IsDefaultButton { get; set; }

    /// <summary>
    /// Makes the object a back button whose back key does this rather than a tap: for a screen that offers no button
    /// to close it, and yet may be left.
    /// </summary>
    public Action? BackPressed { get; set; }

    /// <summary>For a banner that comes and goes: the back key still reaches a button under it.</summary>
    public bool PassesBackKey { get; set; }

    /// <summary>Stops input although the object paints nothing.</summary>
    public bool BlocksInput { get; set; }

    /// <summary>Lets input pass through the object and its children; for decoration over controls.</summary>
    public bool IgnoresInput { get; set; }

    public bool HandlesPress => Tapped is not null || PointerDown is not null;

    internal bool Hovered
    {
        get;
        set => Repaint(ref field, value);
    }

    protected virtual bool StopsInput =>
        BlocksInput || HandlesPress || DragAxes != DragAxes.None || Fill.Alpha > 0 || FillEnd is not null;

    float Press
    {
        get;
        set => Repaint(ref field, value);
    }

    internal void ShowPressed(bool pressed)
    {
        if (Tapped is null || Feedback == PressFeedback.None || !IsAlive)
            return;
        pressFade?.Cancel();
        Press = 1;
        // Fading out lets even the shortest click be seen.
        if (!pressed)
            pressFade = Script.Tween(0.15f, v => Press = 1 - v);
    }

    /// <param name="point">In the parent's coordinates.</param>
    internal SceneObject? HitTest(SKPoint point, bool forBackKey)
    {
        if (forBackKey && PassesBackKey)
            return null;
        if (!Active || Opacity <= 0 || IgnoresInput || !LocalMatrix.TryInvert(out var inverse))
            return null;
        point = inverse.MapPoint(point);
        var inside = Box.Contains(point);
        if (Clip && !inside)
            return null;
        for (var i = children.Count - 1; i >= 0; i--)
            if (children[i].HitTest(point, forBackKey) is { } hit)
                return hit;
        return inside && StopsInput ? this : null;
    }
}
