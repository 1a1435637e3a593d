/*
 * Cuts the children into lines of as many as there are columns and gives each a cell of the same
 * width. Measuring and arranging share CellWidth and HeightOf, so the height asked for matches the
 * lines placed. The column count must be at least 1, or Chunk throws.
 */
namespace Lumivor.Engine.Ui;

/// <summary>Lays its children out in equally wide columns; each line is as high as its highest child.</summary>
public class Grid(string name, int columns, float gap = 0) : SceneObject(name)
{
    public float Gap
    {
        get;
        set => Relayout(ref field, value);
    } = gap;

    public float LineGap
    {
        get;
        set => Relayout(ref field, value);
    } = gap;

    protected override float ContentWidth(float available) =>
        base.ContentWidth(CellWidth(available)) * columns + Gap * (columns - 1);

    /// <summary>
    /// Every line adds a gap and the last one is taken off again: heights 40 and 60 with a gap of
    /// 10 give 50 + 70 - 10 = 110. Without children the result would be negative, hence the floor
    /// of 0.
    /// </summary>
    protected override float ContentHeight(float width) =>
        Math.Max(0, Flow.Chunk(columns).Sum(line => HeightOf(line, CellWidth(width)) + LineGap) - LineGap);

    protected override void ArrangeContent(SKRect room)
    {
        var (top, width) = (room.Top, CellWidth(room.Width));
        foreach (var line in Flow.Chunk(columns))
        {
            var height = HeightOf(line, width);
            foreach (var (column, child) in line.Index())
                child.Place(SKRect.Create(room.Left + column * (width + Gap), top, width, height));
            top += height + LineGap;
        }
    }

    float CellWidth(float width) => (width - Gap * (columns - 1)) / columns;

    static float HeightOf(SceneObject[] line, float width) =>
        line.Max(child => child.PreferredHeight(child.WidthIn(width, Align.Stretch)));
}
