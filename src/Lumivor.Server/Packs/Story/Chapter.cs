/*
 * Reads a story file into its chapters row and its graph of nodes. The file name supplies the id
 * and name, the first line the columns, and the remaining lines go to ChapterFlow. Either heading
 * error is reported and gives null.
 */
using Lumivor.Server.Packs.Sources;

namespace Lumivor.Server.Packs.Story;

/// <summary>One story file: its row of the chapters table and its nodes.</summary>
sealed record Chapter(string Name, Row Row, ChapterFlow Flow)
{
    public int Day => int.TryParse(Row["day"], out var day) ? day : 1;

    public static Chapter? Read(SourceFile file, ContentSet content)
    {
        var problems = content.Problems;
        var lines = StoryLine.Outline(file, problems);
        // The number must lie between 1 and 32767. ChapterFlow multiplies it by 100, so the nodes
        // of chapter 100 start at 10001.
        if (file.Stem.Split('-', 2) is not [var number, var name] || !short.TryParse(number, out var id) || id == 0)
        {
            problems.Add(new Place(file.Name, 1), "a chapter is named like '100-first-contact.story'");
            return null;
        }
        if (
            lines is not [var first, .. var rest]
            || Statement.Parse(first.Text, first.Place, problems) is not { Type: "chapter", Keys: var columns }
            || !columns.Remove("chat", out var chat)
        )
        {
            problems.Add(new Place(file.Name, 1), "a chapter begins with '@chapter chat=name'");
            return null;
        }

        // These columns are overwritten whatever the author wrote, whereas the TryAdd calls below
        // only fill gaps.
        columns["id"] = columns["sort"] = columns["chapter_id"] = $"{id}";
        columns["chat_type_id"] = content.Names.Resolve("chat_types", chat, first.Place);
        columns.TryAdd("day", "1");
        columns.TryAdd("start", "0");
        columns.TryAdd("online_status", "1");
        columns.TryAdd("time_start", "");
        columns.TryAdd("time_start_skipcode", "");
        return new Chapter(name, new Row("chapters", first.Place, columns), new ChapterFlow(id, chat, rest, problems));
    }
}
