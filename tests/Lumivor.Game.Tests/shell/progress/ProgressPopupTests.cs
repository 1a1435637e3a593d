/*
 * Plays an install dialog inside a chat story and checks how its progress bar, its close button
 * and the story behind it depend on one another. Install starts a story at node 100 and opens the
 * dialog, and the tests then watch it through screen paths and texts. The last test skips the
 * story and drives a popup directly.
 */
using Lumivor.Game.Shell.Progress;
using Lumivor.Game.Tests.Messenger;
using static Lumivor.Game.Tests.Support.Pack;

namespace Lumivor.Game.Tests.Shell.Progress;

public sealed class ProgressPopupTests
{
    /// <summary>
    /// Node 100 leads to option 101, so the choice can be offered only after the dialog's node is
    /// finished. The before callback runs ahead of Begin, so that its database changes are in place
    /// when the story starts.
    /// </summary>
    static ChatGame Install(int noProgress, string icon = "game", Action? before = null)
    {
        var keys =
            $"'chat_type_id': 1, 'headline': 'Working', 'headlineSuccess': 'Ready', 'icon': '{icon}', "
            + $"'noProgress': {noProgress}";
        var game = new ChatGame(Node(100, "installprogress", keys, [101]), ChatGame.Option(101));
        before?.Invoke();
        ChatGame.Begin();
        game.Tap("/ImageMask");
        return game;
    }

    [Fact]
    public void AnAppInstallsOnceAndTheStoryWaitsForTheDialog()
    {
        using var game = Install(noProgress: 0);
        var offered = false;
        NodesController.onDecisionStart.Add(_ => offered = true);
        game.Wait(1);
        // Escape must not dismiss the dialog: half of the bar is still awaited afterwards.
        game.PressKey(Key.Escape);
        game.Until(() => game.Sees("50%"), "half of the bar");
        Assert.False(game.CanTap("/InstallPopup/Close"));
        game.See("Ready");
        game.Wait(5);
        Assert.False(offered);
        game.Tap("/InstallPopup/Close");
        game.AwaitChoice();

        game.Tap("/ImageMask");
        game.Wait(0.5);
        Assert.True(game.Sees("installation.alreadydone.popup.headline") && game.Sees("100%"));
        // One click comes from the tap in Install and the other from the reopening above.
        Assert.Equal(2, Story.StoryGame.Row(100).clicks);
    }

    [Fact]
    public void AnInvitationShowsItsSenderAsTheyLookNow()
    {
        using var game = Install(
            noProgress: 1,
            icon: "sara",
            before: () => chatTypesRepository.Update($"avatar = 'sleuth'", $"id = 1")
        );
        game.See("/InstallPopup/Close");
        game.Wait(0.5);

        // The icon names sara, but the row of chat type 1 now holds sleuth, so only the latter
        // picture may be requested.
        Assert.Equal(
            (0, true),
            (game.Server.RequestsTo("/avatar_sara.png"), game.Server.RequestsTo("/avatar_sleuth.png") > 0)
        );
    }

    [Fact]
    public void WithoutItsBarTheDialogIsDoneAtOnce()
    {
        using var game = Install(noProgress: 1);
        game.Wait(0.5);

        Assert.True(game.CanTap("/InstallPopup/Close"));
        Assert.False(game.Sees("%"));
    }

    [Fact]
    public void TheCallbackRunsOnceTheDialogIsGone()
    {
        using var game = new ChatGame();
        var (popup, alive) = (new RepairedPopup(), new List<bool>());
        popup.cb = () => alive.Add(popup.IsAlive);
        popup.Show();
        var close = game.Reach("/RepairedPopup/Close");
        game.TapAt(close);
        // The position was taken beforehand, so this second tap lands where the button was even if
        // it is already going. The callback must still add just one entry, and that entry must be
        // false.
        game.TapAt(close);
        game.Wait(1);

        Assert.Equal([false], alive);
    }
}
