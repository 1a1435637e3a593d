using Lumivor.Server.Packs.Sources;

namespace Lumivor.Server.Packs.Story;

/// <summary>Numbers the nodes of a chapter and links them as its lines, branches and jumps say.</summary>
sealed class ChapterFlow
{
    const int IdsPerChapter = 100;
    const string End = "end";

    readonly Problems problems;
    readonly string chat;
    readonly List<(Step From, string Label, Place Place)> jumps = [];
    int lastId;

    public List<StoryNode> Nodes { get; } = [];

    /// <summary>Nodes that the game tries in the order of their ids, in that order.</summary>
    public List<List<StoryNode>> Groups { get; } = [];
    public Dictionary<string, Step> Labels { get; } = new() { [End] = new() };
    public Step Entry { get; } = new();

    public ChapterFlow(int chapterId, string chat, List<StoryLine> lines, Problems problems)
    {
        this.problems = problems;
        this.chat = chat;
        lastId = chapterId * IdsPerChapter;
        AddBlock(lines, Entry);
        foreach (var (from, label, place) in jumps)
        {
            if (Labels.TryGetValue(label, out var target))
                from.Next.Add(target);
            else
                problems.Add(place, $"dangling child: this chapter has no label '{label}'");
        }
    }

    /// <summary>Adds lines after a step, and returns the step at which they end.</summary>
    Step AddBlock(List<StoryLine> lines, Step tail)
    {
        for (var i = 0; i < lines.Count; i++)
        {
            var line = lines[i];
            if (line.IsBranch)
            {
                List<StoryLine> group = [line];
                while (i + 1 < lines.Count && lines[i + 1].Text[0] == line.Text[0] && !IsElse(lines[i]))
                    group.Add(lines[++i]);
                tail = AddGroup(group, tail);
            }
            else if (line.Text is ['-', '>', .. var target])
            {
                jumps.Add((tail, target.Trim(), line.Place with { Node = (tail as StoryNode)?.Id ?? 0 }));
                tail = new Step();
            }
            else if (line.Text[0] == '=')
                tail = Link(tail, AddLabel(line));
            else if (line.Text != "---")
                tail = Link(tail, AddNode(++lastId, Statement.Parse(line.Text, line.Place, problems), line));
        }
        return tail;
    }

    Step AddGroup(List<StoryLine> group, Step tail)
    {
        var isTest = group[0].Text[0] == '?';
        // Where no test holds the game plays one of them anyway, so every group gets a way past.
        if (isTest && !IsElse(group[^1]))
            group.Add(new StoryLine(group[^1].Place, $"? {Conditions.Else}"));
        var byRelationship = isTest && Conditions.TestsRelationship(group[0].AfterMarker);
        if (
            isTest
            && group.Any(line => !IsElse(line) && Conditions.TestsRelationship(line.AfterMarker) != byRelationship)
        )
            problems.Add(group[0].Place, "relationship tests cannot share a group with other tests");

        var firstId = lastId + 1;
        lastId += group.Count;
        var join = new Step();
        var members = new List<StoryNode>();
        foreach (var (i, line) in group.Index())
        {
            // The game tries relationship tests from the highest id down, all others from the lowest up.
            var id = firstId + (byRelationship ? group.Count - 1 - i : i);
            var statement = line.Text[0] switch
            {
                '*' => Statement.ParseOffer(line.AfterMarker, i, line.Place, problems),
                '&' => Statement.Parse(line.AfterMarker, line.Place, problems),
                _ when !IsElse(line) => Conditions.Parse(line.AfterMarker, line.Place, problems),
                _ => byRelationship ? Conditions.AnyRelationship(chat) : Conditions.Always(id),
            };
            var node = AddNode(id, statement, line);
            members.Add(node);
            Link(AddBlock(line.Body, Link(tail, node)), join);
        }
        Groups.Add([.. members.OrderBy(member => member.Id)]);
        return join;
    }

    Step AddLabel(StoryLine line)
    {
        var label = new Step();
        if (!Labels.TryAdd(line.AfterMarker, label))
            problems.Add(line.Place, $"the label '{line.AfterMarker}' is taken");
        return label;
    }

    StoryNode AddNode(int id, Statement statement, StoryLine line)
    {
        var key = string.Join('\n', [line.Text, .. line.ExtraTexts.Select(extra => extra.Text)]);
        var node = new StoryNode(id, statement, line.Place, key);
        foreach (var extra in line.ExtraTexts)
            statement.AddText(extra.AfterMarker, extra.Place, problems);
        Nodes.Add(node);
        return node;
    }

    /// <summary>Whether every way from the chapter's start to <paramref name="end"/> opens <paramref name="target"/>.</summary>
    /// <remarks>A node opens when one before it finishes; the end itself has not finished when it is reached.</remarks>
    public bool AlwaysOpens(StoryNode target, StoryNode end)
    {
        HashSet<StoryNode> opening = [target, .. Nodes.Where(node => node.Children().Contains(target))];
        HashSet<StoryNode> seen = [];
        var ways = new Queue<StoryNode>(Entry.Children());
        while (ways.TryDequeue(out var node))
        {
            if (node == end)
                return false;
            if (opening.Contains(node) || !seen.Add(node))
                continue;
            foreach (var child in node.Children())
                ways.Enqueue(child);
        }
        return true;
    }

    static bool IsElse(StoryLine line) => line.Text[0] == '?' && line.AfterMarker == Conditions.Else;

    static Step Link(Step from, Step to)
    {
        from.Next.Add(to);
        return to;
    }
}
