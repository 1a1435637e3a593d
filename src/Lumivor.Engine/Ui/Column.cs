namespace Lumivor.Engine.Ui;

/// <summary>Lays its children out from top to bottom, each over the full width unless told otherwise.</summary>
public class Column(string name = "", float gap = 0) : LinearLayout(name, gap, Align.Stretch)
{
    protected override float ContentHeight(float width)
    {
        // Summed in double, as a query's sum is, so that nothing moves by a rounding.
        var (total, count) = (0d, 0);
        foreach (var child in ChildList)
            if (TakesRoom(child))
                (total, count) = (total + HeightOf(child, width), count + 1);
        return (float)total + Gap * Math.Max(0, count - 1);
    }

    protected override void ArrangeContent(SKRect room)
    {
        var (growth, fixedHeight, count) = (0d, 0d, 0);
        foreach (var child in ChildList)
            if (TakesRoom(child))
            {
                growth += child.Grow;
                fixedHeight += child.Grow > 0 ? 0 : HeightOf(child, room.Width);
                count++;
            }
        var spare = room.Height - Gap * (count - 1) - (float)fixedHeight;
        var top = room.Top + (growth > 0 ? 0 : spare * Share(Justify));
        foreach (var child in ChildList)
        {
            if (!TakesRoom(child))
                continue;
            var height = child.Grow > 0 ? Math.Max(0, spare) * child.Grow / (float)growth : HeightOf(child, room.Width);
            child.Place(SKRect.Create(room.Left, top, room.Width, height), Align);
            top += height + Gap;
        }
    }

    float HeightOf(SceneObject child, float width) => child.PreferredHeight(child.WidthIn(width, Align));
}
