namespace Lumivor.Engine.Ui;

/// <summary>A window onto its one child, moved up and down by the wheel or by dragging, with inertia.</summary>
public class ScrollView : SceneObject
{
    const float NotchDistance = 180;
    const float GlideSeconds = 0.9f;

    [ProcessWide]
    static readonly SKPaint barPaint = new() { IsAntialias = true, Color = new(150, 155, 165, 110) };

    readonly List<(double Time, float Y)> recentMoves = [];
    Waiter? motion;
    float wheelTarget;
    float offset;
    float range;
    bool atEnd = true;

    public ScrollView(string name, SceneObject content)
        : base(name)
    {
        Content = Add(content);
        Clip = true;
        DragAxes = DragAxes.Vertical;
        DragStarted = _ => Stop();
        Dragged = Follow;
        DragEnded = _ => Glide();
        Wheel = notches =>
            ScrollTo((motion is { IsPending: true } ? wheelTarget : Offset) - notches * NotchDistance, 0.15f, Ease.Out);
    }

    /// <summary>It is at least as high as the view, so it can centre an empty state or gather at the bottom.</summary>
    public SceneObject Content { get; }

    /// <summary>
    /// Starts at the bottom and stays there as content or view change, unless the player scrolled away. It keeps still
    /// while a press is held in it, so that nothing moves away from under the finger.
    /// </summary>
    public bool FollowsEnd { get; init; }

    public Action? Scrolled { get; set; }

    /// <summary>How far the content can move.</summary>
    public float Range
    {
        get
        {
            _ = Frame;
            return range;
        }
    }

    /// <summary>The distance from the top of the content to the top of the view.</summary>
    public float Offset
    {
        get => Math.Min(Range, offset);
        set
        {
            var limited = Math.Clamp(value, 0, Range);
            atEnd = limited >= range - 1;
            if (limited == offset)
                return;
            offset = limited;
            Content.Position = new(0, offset);
            Scrolled?.Invoke();
        }
    }

    /// <summary>1 at the top, 0 at the bottom.</summary>
    public float VerticalPosition
    {
        get => Range > 0 ? 1 - Offset / Range : 0;
        set => Offset = (1 - value) * Range;
    }

    /// <summary>Glides to an offset; <see cref="float.MaxValue"/> is the bottom, also while the content grows.</summary>
    public Waiter ScrollTo(float target, float seconds, Func<float, float>? ease = null)
    {
        Stop();
        var from = Offset;
        wheelTarget = Math.Clamp(target, 0, Range);
        return motion = Script.Tween(seconds, v => Offset = float.Lerp(from, Math.Clamp(target, 0, Range), v), ease);
    }

    /// <summary>Jumps by the least distance that shows the whole of an object inside the content.</summary>
    public void Reveal(SceneObject target)
    {
        Stop();
        var (view, bounds) = (CanvasBounds, target.CanvasBounds);
        Offset += Math.Min(bounds.Top - view.Top, Math.Max(0, bounds.Bottom - view.Bottom));
    }

    protected override void ArrangeContent(SKRect room)
    {
        var height = Math.Max(room.Height, ContentHeight(room.Width));
        Content.Place(room with { Bottom = room.Top + height });
        range = height - room.Height;
        offset = FollowsEnd && atEnd && !Pointer.IsHeldOn(this) ? range : Math.Min(offset, range);
        atEnd |= offset >= range - 1;
        Content.Position = new(0, offset);
    }

    protected override void DrawOverlay(SKCanvas canvas)
    {
        if (range < 1)
            return;
        var track = Box.Height - 24;
        var length = Math.Min(track, Math.Max(80, track * Box.Height / (Box.Height + range)));
        Corners.Round.Draw(
            canvas,
            SKRect.Create(Box.Width - 12, 12 + (track - length) * offset / range, 6, length),
            barPaint
        );
    }

    void Stop()
    {
        motion?.Cancel();
        recentMoves.Clear();
    }

    void Follow(PointerEvent drag)
    {
        Offset -= drag.Delta.Y;
        recentMoves.Add((Time.Now, drag.Point.Y));
    }

    void Glide()
    {
        // Only the last moment counts: a finger that rested before it lifted throws nothing.
        recentMoves.RemoveAll(move => move.Time < Time.Now - 0.1);
        if (recentMoves is not [var first, .., var last] || last.Time <= first.Time)
            return;
        var speed = (first.Y - last.Y) / (float)(last.Time - first.Time);
        // The cubic ease starts at three times its average speed.
        ScrollTo(Offset + speed * GlideSeconds / 3, GlideSeconds, Ease.Out);
    }
}
