using System.Text.Json;

namespace Lumivor.Server.Packs.Story;

/// <summary>
/// The node ids that earlier builds gave out. Savegames hold node ids, so a line that stays keeps its id when lines
/// are added or removed around it, and an id once given out never goes to another line. A chapter that the ledger
/// does not know is numbered by position.
/// </summary>
sealed class NodeIds
{
    public const string FileName = "node-ids.json";

    readonly Dictionary<string, Ledger> chapters;

    NodeIds(Dictionary<string, Ledger> chapters) => this.chapters = chapters;

    /// <param name="Lines">The lines of the last build, in order, each with its id.</param>
    /// <param name="Highest">The highest id ever given out in the chapter.</param>
    sealed record Ledger(List<Line> Lines, int Highest);

    sealed record Line(string Key, int Id);

    public static NodeIds Empty => new([]);

    /// <summary>The ledger in the folder; an empty one when there is none or it cannot be read.</summary>
    public static NodeIds Load(string folder)
    {
        try
        {
            var path = Path.Combine(folder, FileName);
            return new(JsonSerializer.Deserialize<Dictionary<string, Ledger>>(File.ReadAllText(path)) ?? []);
        }
        catch (Exception error) when (error is FileNotFoundException or JsonException)
        {
            return Empty;
        }
    }

    public void Save(string folder)
    {
        var path = Path.Combine(folder, FileName);
        File.WriteAllText(path + ".tmp", JsonSerializer.Serialize(chapters));
        File.Move(path + ".tmp", path, overwrite: true);
    }

    /// <summary>Gives the chapter's nodes the ids of the lines that were there before, and new ones to the rest.</summary>
    /// <param name="groups">Nodes whose ids must rise in the order given, for the game tries them in that order.</param>
    public void Number(string chapter, IReadOnlyList<StoryNode> nodes, IEnumerable<IReadOnlyList<StoryNode>> groups)
    {
        if (!chapters.TryGetValue(chapter, out var known))
        {
            chapters[chapter] = Record(nodes, nodes.Select(node => node.Id).DefaultIfEmpty(0).Max());
            return;
        }

        var kept = Matching([.. known.Lines.Select(line => line.Key)], [.. nodes.Select(node => node.Key)]);
        var ids = new Dictionary<StoryNode, int>();
        foreach (var (old, now) in kept)
            ids[nodes[now]] = known.Lines[old].Id;
        var highest = known.Highest;
        foreach (var group in groups)
        {
            // A group that changed is numbered afresh, so that its order holds.
            var old = group.Select(node => ids.GetValueOrDefault(node)).ToList();
            if (old.Contains(0) || old.Zip(old.Skip(1)).Any(pair => pair.First >= pair.Second))
                foreach (var node in group)
                    ids[node] = ++highest;
        }
        foreach (var node in nodes)
            node.Id = ids.TryGetValue(node, out var id) ? id : ++highest;
        chapters[chapter] = Record(nodes, highest);
    }

    static Ledger Record(IReadOnlyList<StoryNode> nodes, int highest) =>
        new([.. nodes.Select(node => new Line(node.Key, node.Id))], highest);

    /// <summary>The longest common subsequence of the two lists, as pairs of indexes.</summary>
    static List<(int Old, int Now)> Matching(string[] old, string[] now)
    {
        var longest = new int[old.Length + 1, now.Length + 1];
        for (var i = old.Length - 1; i >= 0; i--)
        for (var j = now.Length - 1; j >= 0; j--)
            longest[i, j] =
                old[i] == now[j] ? longest[i + 1, j + 1] + 1 : Math.Max(longest[i + 1, j], longest[i, j + 1]);

        List<(int, int)> pairs = [];
        for (int i = 0, j = 0; i < old.Length && j < now.Length; )
        {
            if (old[i] == now[j])
                pairs.Add((i++, j++));
            else if (longest[i + 1, j] >= longest[i, j + 1])
                i++;
            else
                j++;
        }
        return pairs;
    }
}
