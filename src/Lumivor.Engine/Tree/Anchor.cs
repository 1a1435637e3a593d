namespace Lumivor.Engine.Tree;

/// <summary>Where an object sits on one axis. Start is the left or the top.</summary>
public enum Align
{
    /// <summary>Fills the room; an object with a size of its own is centred instead.</summary>
    Stretch,
    Start,
    Center,
    End,
}

/// <summary>Where an object sits in its parent. An axis left open follows the parent's rule.</summary>
public readonly record struct Anchor(Align? X, Align? Y)
{
    public static readonly Anchor Fill = new(Align.Stretch, Align.Stretch);
    public static readonly Anchor Center = new(Align.Center, Align.Center);
    public static readonly Anchor Left = new(Align.Start, Align.Center);
    public static readonly Anchor Right = new(Align.End, Align.Center);
    public static readonly Anchor Top = new(Align.Center, Align.Start);
    public static readonly Anchor Bottom = new(Align.Center, Align.End);
    public static readonly Anchor TopLeft = new(Align.Start, Align.Start);
    public static readonly Anchor TopRight = new(Align.End, Align.Start);
    public static readonly Anchor BottomLeft = new(Align.Start, Align.End);
    public static readonly Anchor BottomRight = new(Align.End, Align.End);

    /// <summary>The full width, at the top.</summary>
    public static readonly Anchor TopEdge = new(Align.Stretch, Align.Start);

    /// <summary>The full width, halfway down.</summary>
    public static readonly Anchor Middle = new(Align.Stretch, Align.Center);

    /// <summary>The full width, at the bottom.</summary>
    public static readonly Anchor BottomEdge = new(Align.Stretch, Align.End);
}
