namespace Lumivor.Game.Tests.Support;

/// <summary>The game's source, for tests that check what a playthrough would notice only on the screens it visits.</summary>
static class SourceFolder
{
    public static string Game
    {
        get
        {
            var root = new DirectoryInfo(AppContext.BaseDirectory);
            while (!File.Exists(Path.Combine(root.FullName, "Lumivor.slnx")))
                root = root.Parent ?? throw new DirectoryNotFoundException("The tests run outside the repository.");
            return Path.Combine(root.FullName, "src", "Lumivor.Game");
        }
    }
}
