/*
 * Compiles the story in passes over all chapters: read the files, number the nodes, register
 * names, then write the rows. Each pass needs the one before it to be finished for all chapters,
 * because payloads contain node ids and may name nodes anywhere in the story. Problems are
 * collected in the content set and do not stop the run.
 */
using Lumivor.Server.Packs.Sources;

namespace Lumivor.Server.Packs.Story;

/// <summary>Turns the story files into rows of the chapters and nodes tables.</summary>
static class StoryCompiler
{
    public static void Compile(IEnumerable<SourceFile> files, ContentSet content, NodeIds ids)
    {
        // Files that yield no chapter are dropped. The list is built once, so that the later
        // passes see the same nodes with the ids they were given.
        var chapters = files.Select(file => Chapter.Read(file, content)).OfType<Chapter>().ToList();
        foreach (var chapter in chapters)
            ids.Number(chapter.Row["id"], chapter.Flow.Nodes, chapter.Flow.Groups);
        // Names come first, since a node may refer to a later chapter.
        foreach (var chapter in chapters)
            Register(chapter, content);
        foreach (var chapter in chapters)
            AddRows(chapter, content);
    }

    static void Register(Chapter chapter, ContentSet content)
    {
        var row = chapter.Row;
        // A chapter can be named by its number or its name; both lead to the id.
        content.Names.Add("chapters", row["id"], row["id"], row.Place);
        content.Names.Add("chapters", chapter.Name, row["id"], row.Place);
        // A label stands for the first node that opens after it; with no node behind it, it gets
        // no name.
        foreach (var (label, step) in chapter.Flow.Labels)
            if (step.Children() is [var node, ..])
                content.Names.Add("nodes", $"{chapter.Name}.{label}", $"{node.Id}", node.Place);
        foreach (var node in chapter.Flow.Nodes)
        {
            // Lets a plain number be looked up like a label.
            content.Names.Add("nodes", $"{node.Id}", $"{node.Id}", node.Place);
            if (node.Id > short.MaxValue)
                content.Problems.Add(row.Place, $"node ids end at {short.MaxValue}; give the chapter a lower number");
        }
    }

    /// <summary>The game turns the story back only to a node that it has reached, which rewinding to keeps.</summary>
    static void CheckJumpBack(Chapter chapter, StoryNode end, string? target, Problems problems)
    {
        // Zero means no jump, and a name that did not resolve to a number is skipped here too.
        if (!int.TryParse(target, out var id) || id == 0)
            return;
        if (chapter.Flow.Nodes.Find(node => node.Id == id) is not { } node)
            problems.Add(end.Place, $"'next_node_id' must name a node of this chapter, not node {id}");
        else if (!chapter.Flow.AlwaysOpens(node, end))
            problems.Add(
                end.Place,
                $"'next_node_id' names node {id}, which the story can pass by on its way here; jump back to a node that every way here goes through"
            );
    }

    static void AddRows(Chapter chapter, ContentSet content)
    {
        content.Rows.Add(chapter.Row);
        var start = chapter.Flow.Entry.Children();
        // Both no node and several nodes at the start are reported.
        if (start.Count != 1)
            content.Problems.Add(
                chapter.Row.Place,
                "the chapter has no start node; begin with a single line, such as '@delay'"
            );

        foreach (var node in chapter.Flow.Nodes)
        {
            var payload = new PayloadWriter(node, chapter, content).Write();
            payload["is_chapterstart"] = start.Contains(node) ? 1 : 0;
            // The payload is read, not the statement, because there the label has already become
            // an id.
            if (node.Statement.Type == "chapterend")
                CheckJumpBack(chapter, node, payload["next_node_id"]?.ToString(), content.Problems);
            // The chapter_id column takes the chapter's sort value, not its id.
            content.Rows.Add(
                new Row(
                    "nodes",
                    node.Place,
                    new()
                    {
                        ["id"] = $"{node.Id}",
                        ["chapter_id"] = chapter.Row["sort"],
                        ["chat_type_id"] = chapter.Row["chat_type_id"],
                        ["day"] = $"{chapter.Day}",
                        ["type"] = node.Statement.Type,
                        ["payload"] = payload.ToJsonString(),
                        ["status"] = "closed",
                        ["sort"] = "0",
                    }
                )
            );
        }
    }
}
