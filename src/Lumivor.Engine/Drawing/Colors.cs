namespace Lumivor.Engine.Drawing;

/// <summary>Colour arithmetic and the HTML notation.</summary>
public static class Colors
{
    /// <summary>Reads "#RGB", "#RRGGBB" or "#RRGGBBAA"; null for anything else.</summary>
    public static SKColor? Parse(string? html)
    {
        if (html is not ['#', ..] || html.Length is not (4 or 7 or 9))
            return null;
        // Skia expects the alpha first.
        return SKColor.TryParse(html.Length == 9 ? $"#{html[7..]}{html[1..7]}" : html, out var color) ? color : null;
    }

    /// <summary>An opaque colour from 0xRRGGBB.</summary>
    public static SKColor Rgb(uint rgb) => new(0xFF000000 | rgb);

    public static SKColor WithOpacity(this SKColor color, float opacity) =>
        color.WithAlpha((byte)MathF.Round(Math.Clamp(opacity, 0, 1) * 255));

    public static SKColor Mix(this SKColor from, SKColor to, float share)
    {
        byte Channel(byte a, byte b) => (byte)MathF.Round(float.Lerp(a, b, Math.Clamp(share, 0, 1)));
        return new(
            Channel(from.Red, to.Red),
            Channel(from.Green, to.Green),
            Channel(from.Blue, to.Blue),
            Channel(from.Alpha, to.Alpha)
        );
    }

    /// <summary>The contrast ratio of two opaque colours, from 1 to 21. Text needs 4.5.</summary>
    public static float Contrast(SKColor first, SKColor second)
    {
        var (a, b) = (Luminance(first) + 0.05f, Luminance(second) + 0.05f);
        return Math.Max(a, b) / Math.Min(a, b);
    }

    static float Luminance(SKColor color)
    {
        static float Linear(byte channel) =>
            channel <= 10 ? channel / 3294.6f : MathF.Pow((channel / 255f + 0.055f) / 1.055f, 2.4f);
        return 0.2126f * Linear(color.Red) + 0.7152f * Linear(color.Green) + 0.0722f * Linear(color.Blue);
    }
}
