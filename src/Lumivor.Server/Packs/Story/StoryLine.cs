using Lumivor.Server.Packs.Sources;

namespace Lumivor.Server.Packs.Story;

/// <summary>A line of a chapter with the "/" lines and the indented lines that belong to it.</summary>
sealed record StoryLine(Place Place, string Text)
{
    public List<StoryLine> ExtraTexts { get; } = [];
    public List<StoryLine> Body { get; } = [];

    /// <summary>Whether the line is one of a group whose nodes open together.</summary>
    public bool IsBranch => Text[0] is '*' or '?' or '&';

    public string AfterMarker => Text[1..].Trim();

    public static List<StoryLine> Outline(SourceFile file, Problems problems)
    {
        List<StoryLine> top = [];
        Stack<(int Indent, List<StoryLine> Lines)> open = new([(0, top)]);
        StoryLine? last = null;
        foreach (var (place, text) in file.Lines())
        {
            var line = new StoryLine(place, text.Trim());
            if (line.Text[0] == '/' && last?.Text[0] is not (null or '=' or '-'))
            {
                last.ExtraTexts.Add(line);
                continue;
            }
            var indent = text.Length - text.TrimStart().Length;
            if (indent > open.Peek().Indent && last is { IsBranch: true })
                open.Push((indent, last.Body));
            while (indent < open.Peek().Indent)
                open.Pop();
            if (indent != open.Peek().Indent)
                problems.Add(place, "this indentation fits no '*' or '?' above");
            open.Peek().Lines.Add(last = line);
        }
        return top;
    }
}
