namespace Lumivor.Game.Tests;

/// <summary>The game reads built-in SVG art as the pictures that the build draws of it.</summary>
public sealed class BuiltInArtTests
{
    [Fact]
    public void EverySvgOfTheSourceComesAsAPicture()
    {
        var assets = Path.Combine(SourceFolder.Game, "assets");
        var wrong = Directory
            .GetFiles(assets, "*.svg", SearchOption.AllDirectories)
            .Select(file => Path.ChangeExtension(Path.GetRelativePath(assets, file), null).Replace('\\', '/'))
            .Where(name => Resources.Texture(name) is not { Width: > 0, Height: > 0 })
            .ToList();

        Assert.Empty(wrong);
    }
}
