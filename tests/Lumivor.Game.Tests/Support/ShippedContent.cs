using System.IO.Compression;
using Lumivor.Server;
using Lumivor.Server.Packs;

namespace Lumivor.Game.Tests.Support;

/// <summary>The sample content, for tests that check it against the game.</summary>
static class ShippedContent
{
    /// <summary>Builds the content pack and makes it the game's content database.</summary>
    public static void InstallShippedContent(this TestGame game)
    {
        var sources = ServerOptions.InDataFolder(game.DataFolder).ContentFolder;
        var packs = PackBuilder.Build(sources, Path.Combine(game.DataFolder, "packs")).Packs;
        var unpacked = Path.Combine(game.DataFolder, "unpacked");
        ZipFile.ExtractToDirectory(packs.Single(pack => pack.Language is null).ZipPath, unpacked);
        DatabaseFile.Content.Install(Directory.GetFiles(unpacked).Single());
    }
}
