using System.Text.RegularExpressions;
using Topten.RichTextKit;

namespace Lumivor.Bench;

/// <summary>
/// The yardstick for a frame of the chat: Skia alone, on the same surface, drawing the chat's backdrop scaled in advance
/// and what the game's messages show, each shape, picture and text where the game has it: the words, names and clocks
/// laid out by the same text engine in the same fonts, the pictures scaled in advance. It scrolls as far as the game
/// does, and has no scene tree, layout or per-frame work of its own.
/// </summary>
sealed partial class BareChat : IDisposable
{
    readonly SKImage backdrop;
    readonly SKPaint paint = new() { IsAntialias = true };
    readonly List<Part> parts;
    readonly SKRect view;
    readonly float range;
    float offset;

    /// <summary>Copies what the open chat shows, as it stands now; <paramref name="wordsOnly"/> keeps the bubbles' bodies and words.</summary>
    public BareChat(ScrollView chat, bool wordsOnly = false)
    {
        view = chat.CanvasBounds;
        range = chat.Range;
        var top = view.Top - chat.Offset;
        var shown = chat.Content.ActiveDescendants().Where(each => each.Opacity > 0);
        if (wordsOnly)
            shown = shown.Where(each => each.Name is "Message" or "Message_Text");
        parts = [.. shown.Select(each => Part.Of(each, top)).OfType<Part>()];
        Bubbles = chat.Content.GetAll<Game.Messenger.Bubbles.ChatMessage>().Count();
        backdrop = Backdrop();
    }

    public int Bubbles { get; }

    /// <summary>Moves by as much as the game's frame does and draws.</summary>
    public void Draw(SKCanvas canvas, float units)
    {
        offset = (offset + units) % range;
        var saved = canvas.Save();
        canvas.DrawImage(backdrop, 0, 0, SKSamplingOptions.Default);
        canvas.Scale(Screen.Scale);
        canvas.ClipRect(view);
        canvas.Translate(0, view.Top - offset);
        foreach (var part in parts)
            if (!canvas.QuickReject(part.Box))
                part.Draw(canvas, paint);
        canvas.RestoreToCount(saved);
    }

    public void Dispose()
    {
        backdrop.Dispose();
        paint.Dispose();
        foreach (var part in parts)
            (part as Image)?.Pixels.Dispose();
    }

    /// <summary>The page's colour and the chat's pattern, drawn once at the window's size.</summary>
    static SKImage Backdrop()
    {
        using var surface = SKSurface.Create(
            new SKImageInfo(Screen.PixelSize.Width, Screen.PixelSize.Height, SKColorType.Bgra8888, SKAlphaType.Opaque)
        );
        var pattern = Resources.Texture("Images/Chat/background")!;
        var canvas = surface.Canvas;
        canvas.Clear(Theme.ColorOf(ThemeType.Primary));
        canvas.Scale(Screen.Scale);
        var screen = SKRect.Create(Screen.Width, Screen.Height);
        canvas.ClipRect(screen);
        pattern.Draw(
            canvas,
            screen.AspectFill(new(pattern.Width, pattern.Height)),
            Theme.ColorOf(ThemeType.TextHighlight).WithOpacity(0.06f)
        );
        return surface.Snapshot();
    }

    [GeneratedRegex("""<sprite name="[^"<>]*"\s*>""")]
    private static partial Regex SmileyTag();

    abstract record Part(SKRect Box)
    {
        /// <summary>What an object draws of itself, in the content's coordinates; its children are parts of their own.</summary>
        public static Part? Of(SceneObject shown, float top)
        {
            var box = shown.CanvasBounds;
            box.Offset(0, -top);
            return shown switch
            {
                Label { Text: [_, ..] } label => Words.Of(label, box),
                Picture { Texture: { } texture } picture => Image.Of(picture, texture, box),
                { Fill.Alpha: > 0 } => new Shape(box, shown.Radius, shown.Fill),
                _ => null,
            };
        }

        public abstract void Draw(SKCanvas canvas, SKPaint paint);
    }

    sealed record Shape(SKRect Box, Corners Corners, SKColor Color) : Part(Box)
    {
        public override void Draw(SKCanvas canvas, SKPaint paint)
        {
            paint.Color = Color;
            Corners.Draw(canvas, Box, paint);
        }
    }

    sealed record Words(SKRect Box, TextBlock Text, SKPoint At) : Part(Box)
    {
        public static Words Of(Label label, SKRect box)
        {
            var room = label.Padding.Inset(box);
            var text = new TextBlock { MaxWidth = room.Width + 0.5f, MaxLines = label.Lines > 0 ? label.Lines : null };
            // A smiley is a picture in the game; a character of the emoji font stands for it here.
            text.AddText(SmileyTag().Replace(label.Text, "\U0001F600"), Fonts.StyleOf(label.Style, label.Color));
            text.Layout();
            return new(box, text, new(room.Left, room.Top));
        }

        public override void Draw(SKCanvas canvas, SKPaint paint) => Text.Paint(canvas, At);
    }

    sealed record Image(SKRect Box, SKImage Pixels, Corners Corners, SKColor Backing) : Part(Box)
    {
        public static Image Of(Picture picture, Texture texture, SKRect box)
        {
            var size = new SKSizeI(
                (int)MathF.Round(box.Width * Screen.Scale),
                (int)MathF.Round(box.Height * Screen.Scale)
            );
            using var surface = SKSurface.Create(new SKImageInfo(size.Width, size.Height));
            surface.Canvas.Scale(Screen.Scale);
            texture.Draw(surface.Canvas, SKRect.Create(box.Size), picture.Tint == SKColors.White ? null : picture.Tint);
            return new(box, surface.Snapshot(), picture.Radius, picture.Fill);
        }

        public override void Draw(SKCanvas canvas, SKPaint paint)
        {
            if (Backing.Alpha > 0)
            {
                paint.Color = Backing;
                Corners.Draw(canvas, Box, paint);
            }
            if (Corners == default)
            {
                canvas.DrawImage(Pixels, Box, SKSamplingOptions.Default);
                return;
            }
            using var shader = Pixels.ToShader(
                SKShaderTileMode.Clamp,
                SKShaderTileMode.Clamp,
                SKSamplingOptions.Default,
                SKMatrix.CreateScaleTranslation(1 / Screen.Scale, 1 / Screen.Scale, Box.Left, Box.Top)
            );
            paint.Shader = shader;
            Corners.Draw(canvas, Box, paint);
            paint.Shader = null;
        }
    }
}
