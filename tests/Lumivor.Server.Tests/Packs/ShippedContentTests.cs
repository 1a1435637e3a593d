/*
 * Checks the content that lies beside the test assembly, not a made-up folder: it must read
 * without text conflicts, have a single start chapter and use each node type at least once.
 */
using Lumivor.Server.Packs;
using Lumivor.Server.Packs.Sources;
using Lumivor.Server.Packs.Story;

namespace Lumivor.Server.Tests.Packs;

public sealed class ShippedContentTests
{
    static readonly string folder = Path.Combine(AppContext.BaseDirectory, "content");

    /// <summary>
    /// xUnit makes a new instance for each test, so each reads the content afresh.
    /// </summary>
    readonly ContentSet content = ContentSet.Read(folder, new MediaLibrary(Path.Combine(folder, "media")));

    [Fact]
    public void HasNoErrorsAndOneStartChapter()
    {
        Assert.Single(content.Rows, row => row.Table == "chapters" && row["start"] == "1");
        Assert.True(content.Texts.Conflicts.Count == 0, string.Join('\n', content.Texts.Conflicts));
    }

    [Fact]
    public void TheStoryUsesEveryNodeType()
    {
        var used = content.Rows.Where(row => row.Table == "nodes").Select(row => row["type"]).Distinct();

        // Pins the number of types, so adding or removing one means changing this line and, for a
        // new type, using it in the content.
        Assert.Equal(40, NodeTypes.All.Count);
        Assert.Equal(NodeTypes.All.Keys.Order(), used.Order());
    }
}
