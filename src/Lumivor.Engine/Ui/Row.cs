/*
 * Works out a width for each child in Slots, which both the height measurement and the placing
 * use, so that wrapped text is measured at the width it will get. Children that grow start at 0
 * and divide the spare room by their Grow values. When room is lacking, Squeeze narrows the
 * children without a width of their own instead.
 */
namespace Lumivor.Engine.Ui;

/// <summary>Lays its children out from left to right. When they do not fit, the widest flexible ones give way.</summary>
public class Row(string name = "", float gap = 0) : LinearLayout(name, gap, Align.Center)
{
    protected override float ContentWidth(float available)
    {
        // Summed in double, as a query's sum is, so that nothing moves by a rounding.
        var (total, count) = (0d, 0);
        foreach (var child in ChildList)
            if (TakesRoom(child))
                (total, count) = (total + child.PreferredWidth(available), count + 1);
        return (float)total + Gap * Math.Max(0, count - 1);
    }

    protected override float ContentHeight(float width)
    {
        var highest = new Largest();
        foreach (var (child, slot) in Slots(width))
            highest.Add(child.PreferredHeight(child.WidthIn(slot, Align.Stretch)));
        return highest.Value;
    }

    protected override void ArrangeContent(SKRect room)
    {
        var slots = Slots(room.Width);
        var spare = room.Width - Gap * (slots.Length - 1) - SumOfWidths(slots);
        // Slots has already handed the spare room to growing children, so Justify shifts the row
        // only when none grows.
        var left = room.Left + spare * Share(Justify);
        foreach (var (child, width) in slots)
        {
            child.Place(SKRect.Create(left, room.Top, width, room.Height), ruleY: Align);
            left += width + Gap;
        }
    }

    (SceneObject Child, float Width)[] Slots(float width)
    {
        var count = 0;
        foreach (var child in ChildList)
            if (TakesRoom(child))
                count++;
        var slots = new (SceneObject Child, float Width)[count];
        count = 0;
        foreach (var child in ChildList)
            if (TakesRoom(child))
                slots[count++] = (child, child.Grow > 0 ? 0 : child.PreferredWidth(width));
        // Shortfalls up to 0.01 count as rounding and do not set off a squeeze.
        var spare = width - Gap * (slots.Length - 1) - SumOfWidths(slots);
        if (spare < -0.01f)
            Squeeze(slots, -spare);
        else if (SumOfGrowth(slots) is > 0 and var growth)
            foreach (ref var slot in slots.AsSpan())
                slot.Width += spare * slot.Child.Grow / growth;
        return slots;
    }

    static float SumOfWidths((SceneObject Child, float Width)[] slots)
    {
        var total = 0d;
        foreach (var slot in slots)
            total += slot.Width;
        return (float)total;
    }

    static float SumOfGrowth((SceneObject Child, float Width)[] slots)
    {
        var total = 0d;
        foreach (var slot in slots)
            total += slot.Child.Grow;
        return (float)total;
    }

    /// <summary>
    /// Goes from the narrowest to the widest, offering each an equal share of the room left; what a
    /// narrow child does not use raises the share of the later ones. Widths 40, 100 and 200 with an
    /// excess of 100 leave 240: 40 is within 80 and stays, 100 is within 200 / 2 and stays, and the
    /// last is measured anew for 100.
    /// </summary>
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
