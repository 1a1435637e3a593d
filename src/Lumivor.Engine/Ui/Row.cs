namespace Lumivor.Engine.Ui;

/// <summary>Lays its children out from left to right. When they do not fit, the widest flexible ones give way.</summary>
public class Row(string name = "", float gap = 0) : LinearLayout(name, gap, Align.Center)
{
    protected override float ContentWidth(float available) =>
        Flow.Sum(child => child.PreferredWidth(available)) + Gap * Math.Max(0, Flow.Count() - 1);

    protected override float ContentHeight(float width) =>
        Slots(width)
            .Select(slot => slot.Child.PreferredHeight(slot.Child.WidthIn(slot.Width, Align.Stretch)))
            .DefaultIfEmpty()
            .Max();

    protected override void ArrangeContent(SKRect room)
    {
        var slots = Slots(room.Width);
        var spare = room.Width - Gap * (slots.Length - 1) - slots.Sum(slot => slot.Width);
        var left = room.Left + spare * Share(Justify);
        foreach (var (child, width) in slots)
        {
            child.Place(SKRect.Create(left, room.Top, width, room.Height), ruleY: Align);
            left += width + Gap;
        }
    }

    (SceneObject Child, float Width)[] Slots(float width)
    {
        var slots = Flow.Select(child => (Child: child, Width: child.Grow > 0 ? 0 : child.PreferredWidth(width)))
            .ToArray();
        var spare = width - Gap * (slots.Length - 1) - slots.Sum(slot => slot.Width);
        if (spare < -0.01f)
            Squeeze(slots, -spare);
        else if (slots.Sum(slot => slot.Child.Grow) is > 0 and var growth)
            foreach (ref var slot in slots.AsSpan())
                slot.Width += spare * slot.Child.Grow / growth;
        return slots;
    }

    static void Squeeze((SceneObject Child, float Width)[] slots, float excess)
    {
        var flexible = slots
            .Index()
            .Where(slot => slot.Item.Child.Width is null)
            .OrderBy(slot => slot.Item.Width)
            .ToList();
        var room = Math.Max(0, flexible.Sum(slot => slot.Item.Width) - excess);
        var left = flexible.Count;
        foreach (var (index, (child, wanted)) in flexible)
        {
            var share = room / left--;
            room -= slots[index].Width = wanted <= share ? wanted : child.PreferredWidth(share);
        }
    }
}
