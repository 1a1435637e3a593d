/*
 * Turns a text style into one for the text library and decides which typeface draws it. StyleOf
 * installs a process-wide mapper, which the library then asks for a typeface by family, weight and
 * slant, and for a substitute when a character needs another font. Both kinds of answer are kept
 * in static dictionaries, so each search of files or system fonts is made once per key.
 */
using Topten.RichTextKit;

namespace Lumivor.Engine.Ui;

/// <summary>The system's fonts, with a fallback for every script and for colour emoji.</summary>
public static class Fonts
{
    public const string DefaultFamily = "Inter";
    public const string EmojiFamily = "Noto Color Emoji";

    /// <summary>The family of texts laid out from now on. One that the system lacks gives the default.</summary>
    public static string Family { get; set; } = DefaultFamily;

    /// <summary>The file of a built-in font. Its resource path serves as a family name.</summary>
    public static string? FileOf(string resource) => Resources.PathOf(resource, ".ttf", ".otf");

    /// <summary>The style to hand to a text block.</summary>
    public static Style StyleOf(TextStyle style, SKColor color, string? family = null)
    {
        // The mapper has to be in place before a text block resolves the family names in this
        // style.
        SystemFonts.Install();
        return new Style
        {
            FontFamily = family ?? Family,
            FontSize = style.Size,
            FontWeight = style.Weight,
            FontItalic = style.Italic,
            TextColor = color,
        };
    }

    [ProcessWide]
    sealed class SystemFonts : FontMapper, ICharacterMatcher
    {
        static readonly string[] sansFamilies = [DefaultFamily, "Segoe UI", "Helvetica Neue", "Noto Sans"];
        static readonly string[] emojiFamilies = [EmojiFamily, "Segoe UI Emoji", "Apple Color Emoji"];
        static readonly Dictionary<(string Family, int Weight, bool Italic), SKTypeface> typefaces = [];
        static readonly Dictionary<(int Character, int Weight), SKTypeface?> fallbacks = [];
        /// <summary>
        /// Looked up on first use and then kept; null when none of the families is found, and emoji
        /// then go through the ordinary fallback.
        /// </summary>
        static readonly Lazy<SKFont?> emoji = new(() => First(emojiFamilies, SKFontStyle.Normal)?.ToFont());

        public static void Install()
        {
            // One instance serves as both mapper and matcher, and repeated calls change nothing
            // while it is the default.
            if (Default is not SystemFonts)
                FontFallback.CharacterMatcher = (SystemFonts)(Default = new SystemFonts());
        }

        public override SKTypeface TypefaceFromStyle(IStyle style, bool ignoreFontVariants)
        {
            var key = (style.FontFamily, style.FontWeight, style.FontItalic);
            if (typefaces.TryGetValue(key, out var typeface))
                return typeface;
            // A family name is tried as a built-in font's resource path before the system is
            // asked, so a built-in font wins over a system family of the same name.
            if (FileOf(style.FontFamily) is { } file && SKTypeface.FromFile(file) is { } builtIn)
                return typefaces[key] = builtIn;
            var slant = style.FontItalic ? SKFontStyleSlant.Italic : SKFontStyleSlant.Upright;
            using var wanted = new SKFontStyle(style.FontWeight, (int)SKFontStyleWidth.Normal, slant);
            // The result is stored under the wanted family even when it is a substitute, so a
            // missing family is not searched for again.
            return typefaces[key] = First([style.FontFamily, .. sansFamilies], wanted) ?? SKTypeface.Default;
        }

        /// <summary>
        /// Prefers the colour font for characters from 0x2190 on that it has a glyph for. Lower
        /// ones, such as the digit 7 at 0x37, go straight to the system's matcher.
        /// </summary>
        public SKTypeface? MatchCharacter(
            string family,
            int weight,
            int width,
            SKFontStyleSlant slant,
            string[] languages,
            int character
        )
        {
            // Left to itself, the system picks a black-and-white emoji font.
            if (character >= 0x2190 && emoji.Value is { } colorFont && colorFont.ContainsGlyph(character))
                return colorFont.Typeface;
            // A null answer is stored too, so a character that no font covers costs one search per
            // weight.
            if (!fallbacks.TryGetValue((character, weight), out var typeface))
                fallbacks[(character, weight)] = typeface = SKFontManager.Default.MatchCharacter(
                    "Noto Sans",
                    weight,
                    width,
                    slant,
                    languages,
                    character
                );
            return typeface;
        }

        static SKTypeface? First(string[] families, SKFontStyle style) =>
            families
                .Select(family => SKFontManager.Default.MatchFamily(family, style))
                .FirstOrDefault(found => found is not null);
    }
}
