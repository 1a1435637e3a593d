/*
 * Checks that a player's own upload changes the shape of the avatar image, while a built-in avatar
 * leaves it square.
 */
namespace Lumivor.Game.Tests.App.Facade;

public sealed class PlayerAvatarTests : OnlineTest
{
    /// <summary>
    /// For an upload the shorter side stays at 100: 40 by 80 becomes 100 by 200.
    /// </summary>
    [Theory]
    [InlineData("useruploads_1", "jpg", 40, 80, 100, 200)]
    [InlineData("useruploads_1", "jpg", 80, 40, 200, 100)]
    [InlineData("fox", "png", 80, 40, 100, 100)]
    public void OnlyAnUploadResizesTheImage(string name, string type, int width, int height, int across, int down)
    {
        File.WriteAllBytes(InDataFolder($"{name}.{type}"), Png(width, height));
        var image = new Picture(size: 100);

        AppController.PlayerAvatar(name, image);

        Assert.Equal((width, across, down), (image.Texture?.Width, image.Width, image.Height));
    }
}
