namespace Lumivor.Game.Tests.Support;

/// <summary>A test with a game that talks to a scripted server.</summary>
public abstract class OnlineTest : IDisposable
{
    protected readonly OnlineGame game = new();
    protected readonly ScriptedServer server;

    protected OnlineTest() => server = game.Server;

    public void Dispose() => game.Dispose();

    protected string InDataFolder(string fileName) => Path.Combine(game.DataFolder, fileName);

    /// <summary>A PNG that is red, but for its lower left block of the given size, which is blue.</summary>
    protected static byte[] Png(int width, int height, int blueWidth = 0, int blueHeight = 0)
    {
        using var bitmap = new SKBitmap(width, height);
        bitmap.Erase(SKColors.Red);
        if (blueWidth > 0)
            bitmap.Erase(SKColors.Blue, SKRectI.Create(0, height - blueHeight, blueWidth, blueHeight));
        using var data = bitmap.Encode(SKEncodedImageFormat.Png, 100);
        return data.ToArray();
    }
}
