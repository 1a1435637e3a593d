namespace Lumivor.Engine.Tree;

// Layout is width first: an object says how wide it would like to be, then how high it is at the width it got.
// It is redone by itself, for the changed branches only, whenever a size is read, drawn or hit.
public partial class SceneObject
{
    (float Available, float Width)? preferredWidth;
    (float Width, float Height)? preferredHeight;
    bool arranged;
    SKRect frame;

    /// <summary>A fixed width; without one the object stretches or fits its content, as its anchor says.</summary>
    public float? Width
    {
        get;
        set => Relayout(ref field, value);
    }

    public float? Height
    {
        get;
        set => Relayout(ref field, value);
    }

    public float MinWidth
    {
        get;
        set => Relayout(ref field, value);
    }

    public float MinHeight
    {
        get;
        set => Relayout(ref field, value);
    }

    public float MaxWidth
    {
        get;
        set => Relayout(ref field, value);
    } = float.PositiveInfinity;

    public float MaxHeight
    {
        get;
        set => Relayout(ref field, value);
    } = float.PositiveInfinity;

    /// <summary>Width over height: the height then follows the width.</summary>
    public float? Aspect
    {
        get;
        set => Relayout(ref field, value);
    }

    public Anchor Anchor
    {
        get;
        set => Relayout(ref field, value);
    }

    public Edges Margin
    {
        get;
        set => Relayout(ref field, value);
    }

    public Edges Padding
    {
        get;
        set => Relayout(ref field, value);
    }

    /// <summary>This object's share of the room that is left over in a row or column.</summary>
    public float Grow
    {
        get;
        set => Relayout(ref field, value);
    }

    /// <summary>Takes no room: the object is anchored over its parent's whole box, like a badge or a backdrop.</summary>
    public bool Floating
    {
        get;
        set => Relayout(ref field, value);
    }

    /// <summary>The laid-out size. Setting it fixes <see cref="Width"/> and <see cref="Height"/>.</summary>
    public Vector2 Size
    {
        get => new(Frame.Width, Frame.Height);
        set => (Width, Height) = (value.X, value.Y);
    }

    /// <summary>The laid-out box in the parent's coordinates (y down), before <see cref="Position"/> and scale.</summary>
    public SKRect Frame
    {
        get
        {
            if (IsInPlay)
                Screen.UpdateLayout();
            return frame;
        }
    }

    /// <summary>The object's own box, for use while it is being arranged or drawn.</summary>
    protected SKRect Box => SKRect.Create(frame.Size);

    /// <summary>The children that take room.</summary>
    protected IEnumerable<SceneObject> Flow => children.Where(TakesRoom);

    /// <summary>The width this object would take if it had <paramref name="available"/>, margins included.</summary>
    public float PreferredWidth(float available)
    {
        if (preferredWidth?.Available != available)
        {
            var room = Math.Max(0, Math.Min(available - Margin.Horizontal, MaxWidth));
            var width =
                Width ?? Math.Min(room, ContentWidth(Math.Max(0, room - Padding.Horizontal)) + Padding.Horizontal);
            preferredWidth = (available, LimitWidth(width) + Margin.Horizontal);
        }
        return preferredWidth.Value.Width;
    }

    /// <summary>The height this object takes at <paramref name="width"/>, margins included in both.</summary>
    public float PreferredHeight(float width)
    {
        if (preferredHeight?.Width != width)
        {
            var own = Math.Max(0, width - Margin.Horizontal);
            var height =
                Height ?? own / Aspect ?? ContentHeight(Math.Max(0, own - Padding.Horizontal)) + Padding.Vertical;
            preferredHeight = (width, LimitHeight(height) + Margin.Vertical);
        }
        return preferredHeight.Value.Height;
    }

    /// <summary>The width this object gets in a slot, margins included.</summary>
    public float WidthIn(float slot, Align rule) =>
        (Anchor.X ?? rule) == Align.Stretch && Width is null && float.IsFinite(slot)
            ? LimitWidth(slot - Margin.Horizontal) + Margin.Horizontal
            : PreferredWidth(slot);

    /// <summary>For containers: puts this object into a slot, by its anchor or else by the container's rules.</summary>
    public void Place(SKRect slot, Align ruleX = Align.Stretch, Align ruleY = Align.Stretch)
    {
        var (alignX, alignY) = (Anchor.X ?? ruleX, Anchor.Y ?? ruleY);
        var width = WidthIn(slot.Width, alignX);
        var height =
            alignY == Align.Stretch && Height is null && Aspect is null
                ? LimitHeight(slot.Height - Margin.Vertical) + Margin.Vertical
                : PreferredHeight(width);
        var left = slot.Left + (slot.Width - width) * Share(alignX);
        var top = slot.Top + (slot.Height - height) * Share(alignY);
        Arrange(Margin.Inset(SKRect.Create(left, top, width, height)));
    }

    /// <summary>For containers: gives this object exactly that box.</summary>
    public void Arrange(SKRect box)
    {
        var resized = Math.Abs(box.Width - frame.Width) + Math.Abs(box.Height - frame.Height) > 0.01f;
        frame = box;
        if (arranged && !resized)
            return;
        (arranged, reach) = (true, null);
        DropKept();
        ArrangeContent(Padding.Inset(Box));
        foreach (var child in children)
            if (child.Active && child.Floating)
                child.Place(Box);
    }

    /// <summary>How much of the spare room lies before an object with this alignment.</summary>
    protected static float Share(Align align) =>
        align switch
        {
            Align.Start => 0,
            Align.End => 1,
            _ => 0.5f,
        };

    protected static bool TakesRoom(SceneObject child) => child.Active && !child.Floating;

    // Loops rather than queries: layout runs in every frame of an animation, and each query would leave garbage.
    protected virtual float ContentWidth(float available)
    {
        var widest = new Largest();
        foreach (var child in children)
            if (TakesRoom(child))
                widest.Add(child.PreferredWidth(available));
        return widest.Value;
    }

    protected virtual float ContentHeight(float width)
    {
        var highest = new Largest();
        foreach (var child in children)
            if (TakesRoom(child))
                highest.Add(child.PreferredHeight(child.WidthIn(width, Align.Stretch)));
        return highest.Value;
    }

    protected virtual void ArrangeContent(SKRect room)
    {
        foreach (var child in children)
            if (TakesRoom(child))
                child.Place(room);
    }

    protected void Relayout<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value))
            return;
        field = value;
        Relayout();
    }

    protected internal void Relayout()
    {
        for (var each = this; each is not null; each = each.Active ? each.Parent : null)
            (each.preferredWidth, each.preferredHeight, each.arranged) = (null, null, false);
        Repaint();
    }

    float LimitWidth(float width) => Math.Max(MinWidth, Math.Min(width, MaxWidth));

    float LimitHeight(float height) => Math.Max(MinHeight, Math.Min(height, MaxHeight));

    /// <summary>The largest of some sizes, 0 for none, as a query's maximum gives it.</summary>
    protected struct Largest
    {
        bool any;

        public float Value { get; private set; }

        public void Add(float size)
        {
            if (!any || size > Value || float.IsNaN(Value))
                Value = size;
            any = true;
        }
    }
}
