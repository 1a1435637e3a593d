/*
 * Tests the mail app's list and its opened mails. Reading the first mail releases the story by
 * clearing NodesController.stopManuelly, which also ends the badge in the list and the hint on the
 * home screen; another mail changes none of these.
 */
using Lumivor.Game.Shell.Mail;

namespace Lumivor.Game.Tests.Shell.Mail;

public sealed class MailTests : PhoneTest
{
    [Theory]
    [InlineData("first", true)]
    [InlineData("tips", false)]
    public void OnlyTheFirstMailReleasesTheStory(string mail, bool releases)
    {
        NodesController.stopManuelly = true;
        Open(SceneNames.Mail);
        Assert.True(game.Sees("/Mail_first/Badge"));
        game.Tap("/Mail_" + mail);
        game.See("/MailDetail_" + mail);
        Assert.Equal(releases, !NodesController.stopManuelly);

        // Reopening the scenes shows that the state was kept and not merely hidden in the open
        // view.
        Open(SceneNames.Mail);
        Assert.Equal(releases, !game.Sees("/Mail_first/Badge"));
        Open(SceneNames.Homescreen);
        Assert.Equal(releases, !Shown<Column>("/App_Mail").GetAll<TutorialCircle>().Any(circle => circle.started));
    }

    [Fact]
    public void TheAddressLineUnfoldsAndEndsItsHint()
    {
        game.AddRows(
            new Tutorials
            {
                id = 1,
                kind = MailDetail.AddressHint,
                status = 1,
            }
        );
        Open(SceneNames.Mail);
        game.Tap("/Mail_first");
        // The circle is kept in a variable so that its state can be read after the tap has ended
        // the hint.
        var circle = Shown<Row>("/MailDetail_first/AddressLine").GetAll<TutorialCircle>().Single();
        Assert.True(circle.started);

        game.Tap("/MailDetail_first/AddressLine");
        Assert.Equal((true, false), (game.Sees("/Addresses"), circle.started));
        game.Tap("/MailDetail_first/AddressLine");
        Assert.False(game.Sees("/Addresses"));
    }
}
