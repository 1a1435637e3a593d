using Lumivor.Headless;

namespace Lumivor.Game.Tests.Support;

/// <summary>Puts media into a game's data folder, as if they had been downloaded.</summary>
static class MediaFiles
{
    /// <summary>Tests tell their pictures apart by the width.</summary>
    public static void StorePicture(this HeadlessHost game, string name, int width)
    {
        using var picture = new RenderTarget(width, 20);
        File.WriteAllBytes(Path.Combine(game.DataFolder, name), picture.EncodeJpeg());
    }

    public static void StoreAsset(this HeadlessHost game, string asset, string name) =>
        File.Copy(Path.Combine(Resources.Folder, asset), Path.Combine(game.DataFolder, name));
}
