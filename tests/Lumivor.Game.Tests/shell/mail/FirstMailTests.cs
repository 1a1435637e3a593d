/*
 * Plays the shipped onboarding and restarts the game to check that the story stays held until the
 * first mail is read.
 */
using Lumivor.Drive;
using Lumivor.Game.Shell.Mail;

namespace Lumivor.Game.Tests.Shell.Mail;

public sealed class FirstMailTests
{
    [Fact]
    public void TheStoryWaitsForItAcrossARelaunchButNeverOnceItHasBegun()
    {
        using var game = new GameDriver();
        ShippedGame.Include(game, "onboarding-de.play");
        Assert.True(FileManager.CheckFileExist("mail_photo", MediaKind.Image));

        Relaunch();
        Assert.True(NodesController.stopManuelly);

        game.Tap("/App_Mail");
        game.Tap("/Mail_first");
        game.Tap("/MailDetail_first/Back");
        game.Tap("/MainView/Back");
        game.Tap("/App_Main");
        game.Tap("Sara");
        game.See("Die mit dem Leuchtturm.");

        // Without this key the mail counts as unread again, yet a story that has already begun
        // must not be held a second time.
        Prefs.DeleteKey(MailDetail.FirstMailKey);
        Relaunch();
        Assert.False(NodesController.stopManuelly);

        void Relaunch()
        {
            game.Relaunch();
            ShippedGame.Include(game, "title.play");
        }
    }
}
