using Lumivor.Server.Packs;
using Lumivor.Server.Packs.Sources;

namespace Lumivor.Server.Tests.Packs;

public sealed class ShippedContentTests
{
    [Fact]
    public void HasNoErrorsAndOneStartChapter()
    {
        var folder = Path.Combine(AppContext.BaseDirectory, "content");

        var content = ContentSet.Read(folder, new MediaLibrary(Path.Combine(folder, "media")));

        Assert.Single(content.Rows, row => row.Table == "chapters" && row["start"] == "1");
        Assert.True(content.Texts.Conflicts.Count == 0, string.Join('\n', content.Texts.Conflicts));
    }
}
