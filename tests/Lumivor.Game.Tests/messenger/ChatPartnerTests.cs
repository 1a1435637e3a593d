/*
 * Checks that a portrait shows the picture of the chat type it mirrors, and that a slower download
 * requested earlier cannot replace it.
 */
using static Lumivor.Game.Tests.Messenger.PhoneGame;

namespace Lumivor.Game.Tests.Messenger;

public sealed class ChatPartnerTests
{
    [Fact]
    public void APortraitIsTheMirrorsAndIsNotReplacedByAnOlderDownload()
    {
        using var game = new PhoneGame();
        game.ServePicture("avatar_Ben.png", 20, 20);
        game.ServePicture("slow.png", 30, 30);
        game.Enter(SceneNames.Homescreen);
        var masked = chatTypesRepository.All.Single(chat => chat.id == Masked);
        var picture = Scenes.Add(new Picture().ShowAvatar(masked));
        game.Until(() => picture.Texture is not null, "the portrait");

        // The slow picture is requested first and the mirrored one last, so a width of 30 after
        // the wait would mean that the late arrival won.
        picture.ShowAvatar("slow").ShowAvatar(masked);
        game.Wait(5);

        Assert.Equal(20, picture.Texture?.Width);
    }
}
