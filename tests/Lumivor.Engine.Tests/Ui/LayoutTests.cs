/*
 * Checks the sizes and places that containers and labels work out, and then the pixels they draw.
 * Sizes are in canvas units, on a canvas 1080 wide and 1920 high. Tests show objects through the
 * headless host and read their bounds, or render a frame and look in it for light pixels with
 * HasInk. Box and Words build content of a known size or length.
 */
using Lumivor.Headless;

namespace Lumivor.Engine.Tests.Ui;

public sealed class LayoutTests : IDisposable
{
    static readonly TextStyle body = new(40);

    readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    [Fact]
    public void Containers_size_to_their_content_and_follow_its_changes()
    {
        var column = new Column(gap: 10) { Anchor = Anchor.BottomRight, Padding = 20 }.Holding(
            Box(100, 50).As(out var first),
            new Grid("", columns: 2, gap: 10) { Box(80, 30), Box(80, 40), Box(80, 30) }
        );
        host.Show(column);
        // The grid is the wider child: 80 + 10 + 80 = 170, and 210 with padding, so the left edge
        // is 1080 - 210 = 870. Its rows take the height of their tallest cell, 40 + 10 + 30 = 80.
        // With the first box, the gap and the padding that makes 50 + 10 + 80 + 40 = 180, so the
        // top is 1740.
        Assert.Equal(new SKRect(870, 1740, 1080, 1920), column.CanvasBounds);

        first.Active = false;
        column.Position = new(0, 100);
        // The inactive box takes its gap with it, leaving 80 + 40 = 120 in height. A positive y
        // moves upwards, so the bottom goes from 1920 to 1820.
        Assert.Equal(new SKRect(870, 1700, 1080, 1820), column.CanvasBounds);
    }

    [Fact]
    public void A_row_gives_spare_room_to_what_grows_and_takes_missing_room_from_long_text()
    {
        var (grows, text, fixedBox) = (new Spacer(), new Label("", body, Words(60)), Box(200, 50));
        host.Show(
            new Column
            {
                new Row(gap: 20) { Box(100, 50), grows },
                new Row { text, fixedBox },
            }
        );

        // The full 1080, less the box of 100 and the gap of 20.
        Assert.Equal(960, grows.Size.X);
        // Sixty words do not fit beside the box, so the label must wrap and grow in height instead
        // of pushing the box off the canvas. The extra half unit allows for rounding.
        Assert.InRange(fixedBox.CanvasBounds.Right, 900, 1080.5f);
        Assert.True(text.Size.Y > 3 * body.Size);
    }

    /// <summary>
    /// Covers no text, text that fits, text that wraps, a run without a place to break,
    /// right-to-left text, and emoji beside a tag for a picture that does not exist.
    /// </summary>
    [Theory]
    [InlineData("", 1)]
    [InlineData("word ", 3)]
    [InlineData("word ", 200)]
    [InlineData("W", 400)]
    [InlineData("שלום ", 40)]
    [InlineData("😀<sprite name=\"none\" >", 40)]
    public void Text_stays_inside_its_box_and_clear_of_its_trailer(string piece, int times)
    {
        var trailer = Box(120, 30);
        var label = new Label("", body, string.Concat(Enumerable.Repeat(piece, times)))
        {
            Anchor = Anchor.TopLeft,
            MaxWidth = 700,
            Trailer = trailer,
        };
        host.Show(label);

        using var frame = host.Render();
        // The trailer has no fill, so light pixels there could come only from text running into
        // it. The margins here and in the next line allow for soft glyph edges.
        Assert.False(HasInk(frame, SKRect.Inflate(trailer.CanvasBounds, -4, -4)));
        Assert.False(HasInk(frame, new(label.CanvasBounds.Right + 6, 0, 1080, 1920)));
        Assert.Equal(piece.Length > 0, HasInk(frame, label.CanvasBounds));
    }

    /// <summary>
    /// The three parts together spell a tag, but only the middle one is escaped, as when a player's
    /// text lands between other text.
    /// </summary>
    [Theory]
    [InlineData("", "<sprite name=\"x\" >", "")]
    [InlineData("", "<spr", "ite name=\"x\" >")]
    [InlineData("<", "sprite name=\"x\" ", ">")]
    public void Escaped_text_spells_no_tag_with_its_neighbours(string before, string typed, string after)
    {
        var label = new Label("", body, before + Label.Escape(typed) + after);

        // A tag for a picture that does not exist would leave nothing to show.
        Assert.True(label.PreferredWidth(1000) > 3 * body.Size);
    }

    [Fact]
    public void A_label_drawn_before_shows_what_it_was_changed_to_as_a_new_one_does()
    {
        var label = new Label("", body, Words(3)) { Anchor = Anchor.TopLeft, MaxWidth = 700 };
        var stage = new SceneObject { label };
        host.Show(stage);
        // Drawing once first matters: the label now has a finished picture that a later change
        // could wrongly reuse.
        host.Render().Dispose();

        // Applies the change, draws, and then draws a new label with the same properties in its
        // place; the two frames must match byte for byte. The label is not reset in between, so
        // the changes add up from call to call.
        void Change(Action<Label> change, string what)
        {
            change(label);
            using var drawn = host.Render();
            label.Active = false;
            var fresh = stage.Add(
                new Label("", body, label.Text)
                {
                    Anchor = Anchor.TopLeft,
                    MaxWidth = label.MaxWidth,
                    Color = label.Color,
                    Position = label.Position,
                }
            );
            using var expected = host.Render();
            Assert.True(expected.Bytes.AsSpan().SequenceEqual(drawn.Bytes), what);
            // Leaves the changed label alone on the stage again, ready for the next call.
            fresh.Destroy();
            label.Active = true;
        }

        Change(each => each.Text = Words(40), "longer text");
        Change(each => each.Color = SKColors.Red, "another colour");
        Change(each => each.Position = new(33.3f, -12.6f), "another place");
        Change(each => each.MaxWidth = 1000, "a wider box");
        Change(each => each.MaxWidth = 300, "a narrower box");
    }

    [Fact]
    public void A_frame_is_asked_for_only_when_something_shown_changed()
    {
        var (shown, hidden) = (Box(10, 10), Box(10, 10).Inactive());
        host.Show(shown, hidden);
        host.Render().Dispose();

        (shown.Opacity, hidden.Opacity) = (1, 0.5f);
        // Neither assignment alters the picture: the shown box stays opaque and the other one is
        // hidden.
        host.Step();
        Assert.False(Screen.NeedsRedraw);
        shown.Opacity = 0.5f;
        Assert.True(Screen.NeedsRedraw);
    }

    static SceneObject Box(float width, float height) => new() { Size = new(width, height) };

    static string Words(int count) => string.Join(' ', Enumerable.Repeat("word", count));

    /// <summary>
    /// Maps the area from canvas units to pixels and clips it to the frame, so an area outside has
    /// no pixels and no ink. Red above 100 counts as ink, which works for light text on a dark
    /// ground.
    /// </summary>
    static bool HasInk(SKBitmap frame, SKRect area)
    {
        var pixels = SKRectI.Intersect(
            SKRectI.Round(SKMatrix.CreateScale(Screen.Scale, Screen.Scale).MapRect(area)),
            frame.Info.Rect
        );
        return Enumerable
            .Range(pixels.Top, pixels.Height)
            .Any(y => Enumerable.Range(pixels.Left, pixels.Width).Any(x => frame.GetPixel(x, y).Red > 100));
    }
}
