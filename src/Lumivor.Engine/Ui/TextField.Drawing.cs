using Topten.RichTextKit;

namespace Lumivor.Engine.Ui;

public partial class TextField
{
    const float CaretWidth = 4;
    const float BlinkSeconds = 0.55f;

    /// <summary>After these the caret stays lit, so that a window with a focused field can sleep.</summary>
    const int Blinks = 8;

    // Refilled for every key, as a long text needs large buffers.
    readonly TextBlock layout = new();
    float? layoutWidth;
    SKPoint scroll;
    bool followCaret;
    Routine? blinking;

    bool CaretLit
    {
        get;
        set => Repaint(ref field, value);
    }

    string Shown => Text.Insert(caret, composition);

    SKRect Room => Padding.Inset(Box);

    TextBlock Layout => LayoutFor(Room.Width);

    bool IsRightToLeft => Layout.FontRuns.MinBy(run => run.Start)?.Direction == TextDirection.RTL;

    /// <summary>Where the text's top left corner lies in the field.</summary>
    SKPoint Origin => new SKPoint(Room.Left, Multiline ? Room.Top : Room.MidY - Layout.MeasuredHeight / 2) - scroll;

    CaretInfo CaretInfo =>
        Layout.GetCaretInfo(new CaretPosition(TextBoundaries.ToCodePoints(Shown, caret + composition.Length)));

    SKRect CaretBox
    {
        get
        {
            var info = CaretInfo;
            var line = Layout.Lines[info.LineIndex];
            var x = info.CaretXCoord;
            // In a centred empty field the caret would strike through the placeholder, so it waits where that begins.
            if (placeholder.Active && TextAlign == Align.Center)
                x = Math.Min(x, (Room.Width - placeholder.PreferredWidth(Room.Width)) / 2 + scroll.X);
            return SKRect.Create(x - CaretWidth / 2, line.YCoord, CaretWidth, line.Height);
        }
    }

    (int Start, int End) CaretLine
    {
        get
        {
            // Every line ends with a break or a blank, and the caret belongs before that.
            var line = Layout.Lines[CaretInfo.LineIndex];
            return (IndexOf(line.Start), IndexOf(line.End - 1));
        }
    }

    // The width does not follow the text, or the field would push its neighbours about while the player types.
    protected override float ContentWidth(float available) => Math.Min(available, 8 * Style.Size);

    protected override float ContentHeight(float width) =>
        Multiline
            ? Math.Max(LayoutFor(width).MeasuredHeight, placeholder.Active ? placeholder.PreferredHeight(width) : 0)
            : MathF.Ceiling(1.25f * Style.Size);

    protected override void DrawContent(SKCanvas canvas)
    {
        if (followCaret)
            ScrollToCaret();

        canvas.Save();
        canvas.ClipRect(new SKRect(Room.Left - CaretWidth, 0, Room.Right + CaretWidth, Box.Bottom));
        canvas.Translate(Origin);
        Layout.Paint(canvas, PaintOptions());
        if (IsFocused && CaretLit && !HasSelection && !ReadOnly)
        {
            using var paint = new SKPaint { Color = Color, IsAntialias = true };
            canvas.DrawRect(CaretBox, paint);
        }
        canvas.Restore();
    }

    TextPaintOptions PaintOptions() =>
        new()
        {
            Edging = SKFontEdging.Antialias,
            Hinting = SKFontHinting.None,
            SelectionColor = Color.WithOpacity(0.3f),
            Selection = HasSelection
                ? new TextRange(
                    TextBoundaries.ToCodePoints(Text, selectionStart),
                    TextBoundaries.ToCodePoints(Text, caret)
                )
                : null,
        };

    TextBlock LayoutFor(float width)
    {
        if (layoutWidth is { } known && Math.Abs(known - width) < 0.01f)
            return layout;

        layoutWidth = width;
        layout.Clear();
        layout.MaxWidth = null;
        layout.Alignment = BlockAlignment;
        var text = Text.Replace('\r', ' ').Replace('\n', Multiline ? '\n' : ' ');
        var plain = Fonts.StyleOf(Style, Color, FontFamily);
        var split = composition.Length > 0 ? caret : 0;
        AddWords(layout, text[..split], plain);
        // An input method may compose an emoji, which must be as colourful as a typed one.
        AddWords(layout, composition, plain.Modify(underline: UnderlineStyle.Solid));
        // The blank gives the caret a place in an empty text and on an empty last line.
        AddWords(layout, text[split..] + " ", plain);
        layout.MaxWidth = Math.Max(width, Multiline ? Style.Size : MathF.Ceiling(layout.MeasuredWidth) + 1);
        return layout;
    }

    int IndexOf(int codePoint) => TextBoundaries.AtOrBefore(Text, TextBoundaries.FromCodePoints(Text, codePoint));

    int IndexAt(Vector2 canvasPoint)
    {
        var point = (SKPoint)ToLocal(canvasPoint) - Origin;
        var y = Math.Clamp(point.Y, 0, Layout.MeasuredHeight - 1);
        return IndexOf(Layout.HitTest(point.X, y).ClosestCodePointIndex);
    }

    int IndexOnNextLine(int direction)
    {
        var line = CaretInfo.LineIndex + direction;
        if (line < 0 || line >= Layout.Lines.Count)
            return line < 0 ? 0 : Text.Length;
        return IndexOf(Layout.HitTestLine(line, CaretInfo.CaretXCoord).ClosestCodePointIndex);
    }

    void ShowCaret()
    {
        if (!IsFocused)
            return;
        Screen.UpdateLayout();
        ScrollToCaret();
        Repaint();

        if (ReadOnly)
            return;
        // The input method shows its candidates beside this box.
        var box = CaretBox;
        var corner = Screen.ToPixels(CanvasBounds.Location + Origin + box.Location);
        Device.StartTextInput(SKRect.Create(corner.X, corner.Y, box.Width * Screen.Scale, box.Height * Screen.Scale));

        blinking?.Stop();
        blinking = Script.Run(async () =>
        {
            CaretLit = true;
            for (var i = 0; i < 2 * Blinks && IsFocused; i++)
            {
                await Script.Wait(BlinkSeconds);
                CaretLit = !CaretLit;
            }
        });
    }

    void ScrollToCaret()
    {
        followCaret = false;
        var box = IsFocused ? CaretBox : SKRect.Create(IsRightToLeft ? Layout.MeasuredWidth : 0, 0, 0, 0);
        // Text that has become shorter moves back in before the caret pushes it on.
        var x = Math.Clamp(scroll.X, 0, Math.Max(0, Layout.MeasuredWidth - Room.Width));
        scroll.X = Multiline ? 0 : Math.Min(Math.Max(x, box.MidX - Room.Width), box.MidX);
        if (Multiline)
            ScrollBy(Math.Min(Math.Max(0, box.Bottom - Room.Height - scroll.Y), box.Top - scroll.Y));
    }

    void ScrollBy(float distance)
    {
        scroll.Y = Math.Clamp(scroll.Y + distance, 0, Math.Max(0, Layout.MeasuredHeight - Room.Height));
        Repaint();
    }
}
