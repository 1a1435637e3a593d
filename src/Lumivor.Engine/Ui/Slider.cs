namespace Lumivor.Engine.Ui;

/// <summary>A bar whose value the player sets by pressing or dragging.</summary>
public class Slider : ProgressBar
{
    const float Knob = 20;
    const float Thickness = 10;

    public Slider(string name = "")
        : base(name)
    {
        DragAxes = DragAxes.Both;
        Dragged = MoveTo;
        PointerDown = press =>
        {
            IsHeld = true;
            MoveTo(press);
        };
        PointerUp = _ =>
        {
            IsHeld = false;
            Released?.Invoke(Value);
        };
    }

    /// <summary>Snaps to this many equal steps; 0 for none.</summary>
    public int Steps { get; init; }

    public bool IsHeld
    {
        get;
        private set => Repaint(ref field, value);
    }

    /// <summary>The player moved the knob. Setting the value from code does not raise it.</summary>
    public Action<float>? Changed { get; set; }

    public Action<float>? Released { get; set; }

    protected override SKRect Track => new(Knob, Box.MidY - Thickness / 2, Box.Width - Knob, Box.MidY + Thickness / 2);

    protected override float ContentHeight(float width) => 72;

    protected override void DrawOverlay(SKCanvas canvas)
    {
        var radius = IsHeld ? Knob * 1.3f : Knob;
        DrawRound(
            canvas,
            SKRect.Create(Track.Left + Track.Width * Value - radius, Box.MidY - radius, 2 * radius, 2 * radius),
            Color
        );
    }

    void MoveTo(PointerEvent pointer)
    {
        var before = Value;
        var share = (ToLocal(pointer.Point).X - Track.Left) / Track.Width;
        Value = Steps > 0 ? MathF.Round(share * Steps) / Steps : share;
        if (Value != before)
            Changed?.Invoke(Value);
    }
}
