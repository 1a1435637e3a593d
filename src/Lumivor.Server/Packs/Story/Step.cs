using Lumivor.Server.Packs.Sources;

namespace Lumivor.Server.Packs.Story;

/// <summary>A point in a chapter's flow. Unless it is a node, such as at a label, the flow just passes through.</summary>
class Step
{
    public List<Step> Next { get; } = [];

    /// <summary>The nodes that open after this step.</summary>
    public List<StoryNode> Children()
    {
        HashSet<Step> seen = [];
        IEnumerable<StoryNode> After(Step step) =>
            step.Next.Where(seen.Add).SelectMany(next => next is StoryNode node ? [node] : After(next));
        return [.. After(this)];
    }
}

/// <summary>A step that becomes a row of the nodes table.</summary>
/// <param name="key">Its line as written, which tells it from the other nodes of its chapter across builds.</param>
sealed class StoryNode(int id, Statement statement, Place place, string key) : Step
{
    public int Id { get; set; } = id;
    public Statement Statement => statement;
    public Place Place => place with { Node = Id };
    public string Key => key;
}
