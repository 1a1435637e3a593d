using System.Text.RegularExpressions;
using Topten.RichTextKit;

namespace Lumivor.Engine.Ui;

/// <summary>
/// Text that wraps to the width it gets. A tag <c>&lt;sprite name="x" &gt;</c> shows the built-in picture
/// "Images/Smileys/x" in the line.
/// </summary>
public partial class Label(string name, TextStyle style, string text = "") : SceneObject(name)
{
    const string SpriteFolder = "Images/Smileys/";
    const char EmojiSelector = '\uFE0F';
    const string WordJoiner = "\u2060";

    // Glyphs may reach beyond the box, as accents and emoji do; the canvas that replays them clips them.
    static readonly SKRect Unbounded = SKRect.Create(-1e5f, -1e5f, 2e5f, 2e5f);

    static readonly TextPaintOptions paintOptions = new()
    {
        Edging = SKFontEdging.Antialias,
        Hinting = SKFontHinting.None,
    };

    readonly Dictionary<IStyle, Texture> sprites = new(ReferenceEqualityComparer.Instance);
    TextBlock? block;

    /// <summary>The lines as last painted, at the origin they were painted at.</summary>
    (SKPicture Picture, SKPoint Origin)? painted;

    /// <summary>Where the left-most line starts, for the width the lines were last broken for.</summary>
    float? linesStart;

    public string Text
    {
        get;
        set => Reshape(ref field, value ?? "");
    } = text ?? "";

    public TextStyle Style
    {
        get;
        set => Reshape(ref field, value);
    } = style;

    public SKColor Color
    {
        get;
        set => Reshape(ref field, value);
    } = SKColors.White;

    /// <summary>Null follows <see cref="Fonts.Family"/>.</summary>
    public string? FontFamily
    {
        get;
        set => Reshape(ref field, value);
    }

    /// <summary>The most lines to show before an ellipsis; 0 for no limit.</summary>
    public int Lines
    {
        get;
        set => Reshape(ref field, value);
    }

    public Align TextAlign
    {
        get;
        set => Reshape(ref field, value);
    } = Align.Start;

    /// <summary>False shows tags as they stand, for what the player typed.</summary>
    public bool Markup
    {
        get;
        set => Reshape(ref field, value);
    } = true;

    /// <summary>A child kept at the bottom right: beside the last line where there is room, else under it.</summary>
    public SceneObject? Trailer
    {
        get;
        init
        {
            field = value;
            if (value is not null)
                Add(value).Anchor = Anchor.BottomRight;
        }
    }

    private protected TextAlignment BlockAlignment =>
        TextAlign switch
        {
            Align.Center => TextAlignment.Center,
            Align.End => TextAlignment.Right,
            _ => TextAlignment.Auto,
        };

    /// <summary>Makes a piece of text show as it stands when it is put into a text with tags.</summary>
    public static string Escape(string text) =>
        // Its neighbours may hold the rest of a tag, so neither the bracket nor the attribute stays whole.
        text.Replace("<", $"<{WordJoiner}").Replace("=\"", $"={WordJoiner}\"");

    protected override float ContentWidth(float available)
    {
        var shaped = Shaped(available);
        var width = MathF.Ceiling(shaped.MeasuredWidth);
        if (Trailer is not { Active: true })
            return width;
        var trailer = Trailer.PreferredWidth(available);
        var beside = MathF.Ceiling(LastLineEnd(shaped) + trailer);
        return Math.Max(width, beside <= available ? beside : trailer);
    }

    protected override float ContentHeight(float width)
    {
        var shaped = Shaped(width);
        var height = MathF.Ceiling(shaped.MeasuredHeight);
        if (Trailer is not { Active: true })
            return height;
        var trailer = Trailer.PreferredWidth(width);
        return LastLineEnd(shaped) + trailer <= width + 0.01f ? height : height + Trailer.PreferredHeight(trailer);
    }

    protected override void DrawContent(SKCanvas canvas)
    {
        if (Text.Length == 0)
            return;
        var room = Padding.Inset(Box);
        var shaped = Shaped(room.Width);
        var origin = new SKPoint(
            room.Left
                + (room.Width - shaped.MeasuredWidth) * Share(TextAlign)
                - (linesStart ??= shaped.Lines.Min(Start)),
            room.Top + (Trailer is null ? (room.Height - shaped.MeasuredHeight) / 2 : 0)
        );
        // Replayed, the lines cost a fraction of painting them, which builds every glyph run anew.
        if (painted?.Origin != origin)
        {
            DropPainted();
            using var recorder = new SKPictureRecorder();
            shaped.Paint(recorder.BeginRecording(Unbounded), origin, paintOptions);
            painted = (recorder.EndRecording(), origin);
        }
        canvas.DrawPicture(painted.Value.Picture);
        if (sprites.Count > 0)
            DrawSprites(canvas, shaped, origin);
    }

    protected override void OnDestroyed() => DropShape();

    /// <summary>The text or its look has changed.</summary>
    protected virtual void OnReshaped() { }

    void DrawSprites(SKCanvas canvas, TextBlock shaped, SKPoint origin)
    {
        foreach (var run in shaped.FontRuns)
            if (run.RunKind == FontRunKind.Normal && sprites.TryGetValue(run.Style, out var sprite))
            {
                var side = Style.Size * 1.15f;
                var middle =
                    origin
                    + new SKPoint(run.XCoord + run.Width / 2, run.Line.YCoord + run.Line.BaseLine - Style.Size * 0.36f);
                sprite.Draw(canvas, SKRect.Create(middle.X - side / 2, middle.Y - side / 2, side, side));
            }
    }

    static float Start(TextLine line) =>
        line
            .Runs.Where(run => run.RunKind != FontRunKind.TrailingWhitespace)
            .Select(run => run.XCoord)
            .DefaultIfEmpty(float.MaxValue)
            .Min();

    /// <summary>Where the last line ends; a right-to-left one ends at the block's right edge.</summary>
    static float LastLineEnd(TextBlock shaped) =>
        shaped.Lines is [.., var last] && Start(last) < float.MaxValue
            ? Start(last) - shaped.Lines.Min(Start) + last.Width
            : 0;

    TextBlock Shaped(float width)
    {
        block ??= Shape();
        // Lines break the same at every width between the widest line and the one they were broken for.
        var limit = float.IsFinite(width) ? Math.Max(width, Style.Size) + 0.5f : (float?)null;
        var stillFits = limit <= block.MaxWidth && block.MeasuredWidth <= limit;
        if (!stillFits)
        {
            (block.MaxWidth, linesStart) = (limit, null);
            DropPainted();
        }
        return block;
    }

    TextBlock Shape()
    {
        var plain = Fonts.StyleOf(Style, Color, FontFamily);
        var shaped = new TextBlock { MaxLines = Lines > 0 ? Lines : null, Alignment = BlockAlignment };
        // Split puts the captured sprite names at the odd places.
        foreach (var (index, piece) in (Markup ? SpriteTag().Split(Text) : [Text]).Index())
            if (index % 2 == 0)
                AddWords(shaped, piece.ReplaceLineEndings("\n"), plain);
            else if (Resources.Texture(SpriteFolder + piece) is { } sprite)
            {
                // An invisible em dash holds the place: it is one em wide and lets lines break around it.
                var placeholder = Fonts.StyleOf(new(Style.Size), SKColors.Transparent, Fonts.DefaultFamily);
                placeholder.LetterSpacing = Style.Size * 0.25f;
                sprites[placeholder] = sprite;
                shaped.AddText("—", placeholder);
            }
        // An empty label keeps the height of a line.
        if (shaped.Length == 0)
            shaped.AddText(" ", plain);
        return shaped;
    }

    // The text font has plain forms of some emoji, such as the heart; the selector after one asks for colour.
    private protected static void AddWords(TextBlock shaped, string words, Style plain)
    {
        var done = 0;
        while (words.IndexOf(EmojiSelector, done) is >= 0 and var selector)
        {
            var start = done + TextBoundaries.AtOrBefore(words[done..], selector - done);
            shaped.AddText(words[done..start], plain);
            done = TextBoundaries.Next(words, start);
            shaped.AddText(words[start..done], plain.Modify(fontFamily: Fonts.EmojiFamily));
        }
        shaped.AddText(words[done..], plain);
    }

    void Reshape<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value))
            return;
        DropShape();
        Relayout(ref field, value);
        OnReshaped();
    }

    void DropShape()
    {
        block?.Clear();
        (block, linesStart) = (null, null);
        sprites.Clear();
        DropPainted();
    }

    void DropPainted()
    {
        painted?.Picture.Dispose();
        painted = null;
    }

    [GeneratedRegex("""<sprite name="([^"<>]*)"\s*>""")]
    private static partial Regex SpriteTag();
}
