using System.Globalization;

namespace Lumivor.Engine.Ui;

/// <summary>The places in a string where a caret may stand, so that no emoji or accented letter is cut in two.</summary>
static class TextBoundaries
{
    public static int Next(string text, int index) => index + StringInfo.GetNextTextElementLength(text, index);

    public static int Previous(string text, int index) => AtOrBefore(text, index - 1);

    public static int AtOrBefore(string text, int index)
    {
        var boundary = 0;
        while (boundary < text.Length && Next(text, boundary) is var next && next <= index)
            boundary = next;
        return boundary;
    }

    public static int WordStart(string text, int index)
    {
        var before = text.AsSpan(0, index).TrimEnd();
        return before.LastIndexOfAny(' ', '\n') + 1;
    }

    public static int WordEnd(string text, int index)
    {
        var after = text.AsSpan(index).TrimStart();
        return after.IndexOfAny(' ', '\n') is >= 0 and var end ? text.Length - after.Length + end : text.Length;
    }

    // Text layout counts code points, and strings count UTF-16 units.
    public static int ToCodePoints(string text, int index) => text[..index].EnumerateRunes().Count();

    public static int FromCodePoints(string text, int count) =>
        text.EnumerateRunes().Take(count).Sum(rune => rune.Utf16SequenceLength);
}
