namespace Lumivor.Engine.Drawing;

/// <summary>The radii of a box's corners: one number for all, or each by name.</summary>
public readonly record struct Corners(float TopLeft, float TopRight, float BottomRight, float BottomLeft)
{
    /// <summary>A circle, or a pill when the box is not square.</summary>
    public static readonly Corners Round = 100_000;

    [ProcessWide]
    static readonly SKRoundRect shape = new();

    // Filled anew for each shape, as the shape is: drawing is on the main thread only.
    [ProcessWide]
    static readonly SKPoint[] radii = new SKPoint[4];

    public static implicit operator Corners(float all) => new(all, all, all, all);

    public void Draw(SKCanvas canvas, SKRect box, SKPaint paint)
    {
        if (this == default)
            canvas.DrawRect(box, paint);
        else
            canvas.DrawRoundRect(Around(box), paint);
    }

    public void Clip(SKCanvas canvas, SKRect box)
    {
        if (this == default)
            canvas.ClipRect(box);
        else
            canvas.ClipRoundRect(Around(box), antialias: true);
    }

    SKRoundRect Around(SKRect box)
    {
        var most = Math.Min(box.Width, box.Height) / 2;
        SKPoint Limit(float radius) => new(Math.Min(radius, most), Math.Min(radius, most));
        (radii[0], radii[1], radii[2], radii[3]) = (
            Limit(TopLeft),
            Limit(TopRight),
            Limit(BottomRight),
            Limit(BottomLeft)
        );
        shape.SetRectRadii(box, radii);
        return shape;
    }
}
