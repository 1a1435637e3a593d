namespace Lumivor.Engine.Ui;

/// <summary>Lays its children out from top to bottom, each over the full width unless told otherwise.</summary>
public class Column(string name = "", float gap = 0) : LinearLayout(name, gap, Align.Stretch)
{
    protected override float ContentHeight(float width) =>
        Flow.Sum(child => HeightOf(child, width)) + Gap * Math.Max(0, Flow.Count() - 1);

    protected override void ArrangeContent(SKRect room)
    {
        var items = Flow.ToList();
        var growth = items.Sum(child => child.Grow);
        var spare =
            room.Height
            - Gap * (items.Count - 1)
            - items.Sum(child => child.Grow > 0 ? 0 : HeightOf(child, room.Width));
        var top = room.Top + (growth > 0 ? 0 : spare * Share(Justify));
        foreach (var child in items)
        {
            var height = child.Grow > 0 ? Math.Max(0, spare) * child.Grow / growth : HeightOf(child, room.Width);
            child.Place(SKRect.Create(room.Left, top, room.Width, height), Align);
            top += height + Gap;
        }
    }

    float HeightOf(SceneObject child, float width) => child.PreferredHeight(child.WidthIn(width, Align));
}
