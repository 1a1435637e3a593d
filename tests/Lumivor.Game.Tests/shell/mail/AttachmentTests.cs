/*
 * Checks the photo attached to the first mail: on a first visit a hint appears if the player
 * hesitates, and a reminder follows once the photo has been opened.
 */
using Lumivor.Game.Shell.Mail;

namespace Lumivor.Game.Tests.Shell.Mail;

public sealed class AttachmentTests : PhoneTest
{
    /// <summary>
    /// Two seconds are too short for the hint and six are enough; an earlier visit suppresses both
    /// hint and reminder.
    /// </summary>
    [Theory]
    [InlineData(0, 6, true, true)]
    [InlineData(0, 2, false, true)]
    [InlineData(1, 6, false, false)]
    public void OnlyAFirstVisitGetsTheHintAndTheReminder(int read, int tapAfter, bool hinted, bool reminded)
    {
        server.Serve("/Tarnic//backgroundloads/picture/de/ep1/mail_photo.jpg", Png(40, 30));
        Prefs.SetInt(MailDetail.FirstMailKey, read);
        Open(SceneNames.Mail);
        var hint = Shown<SceneObject>("/Attachment").Part<SceneObject>("WaitForClick");
        game.Tap("/Mail_first");
        game.Wait(tapAfter);
        Assert.Equal((hinted, 40), (hint.Active, Shown<Picture>("/Attachment/Image").Texture?.Width));

        game.Tap("/Attachment");
        game.See("/Overlay/Image");
        game.Wait(5.5);
        Assert.Equal((false, reminded), (hint.Active, game.Sees("Eine neue Nachricht")));
    }
}
