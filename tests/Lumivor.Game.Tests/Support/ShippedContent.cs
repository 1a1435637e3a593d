using System.IO.Compression;
using Lumivor.Server;
using Lumivor.Server.Packs;

namespace Lumivor.Game.Tests.Support;

/// <summary>The sample content, for tests that check it against the game.</summary>
static class ShippedContent
{
    /// <summary>Builds the packs and installs the content pack or, given a language, that language's pack.</summary>
    public static void InstallShippedContent(this TestGame game, string? language = null)
    {
        var sources = ServerOptions.InDataFolder(game.DataFolder).ContentFolder;
        var packs = PackBuilder.Build(sources, Path.Combine(game.DataFolder, "packs")).Packs;
        var unpacked = Path.Combine(game.DataFolder, "unpacked");
        ZipFile.ExtractToDirectory(packs.Single(pack => pack.Language == language).ZipPath, unpacked);
        (language is null ? DatabaseFile.Content : DatabaseFile.Text).Install(Directory.GetFiles(unpacked).Single());
    }
}
