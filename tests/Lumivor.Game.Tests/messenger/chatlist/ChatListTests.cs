/*
 * Checks the chat list's order, previews, clocks, badges and row reuse by reading the labels of
 * the rows it has built. Most tests seed a PhoneGame, change settings or nodes through the
 * repositories, and then enter the main scene so that the list is drawn from the new state. Others
 * send events to a list already on screen and step or wait before reading it again. Names gives
 * the rows from top to bottom, and Preview gives the message text, clock and tick of one row.
 */
using Lumivor.Game.Messenger.Chatlist;
using static Lumivor.Game.Tests.Messenger.PhoneGame;

namespace Lumivor.Game.Tests.Messenger.Chatlist;

public sealed class ChatListTests
{
    static SceneObject List => Scenes.Root.Part<SceneObject>("ChatTypeList");

    /// <summary>
    /// Reads the rows that exist as objects. In a long list these are the ones in view, not all
    /// chats.
    /// </summary>
    static IEnumerable<string> Names => List.Children.Select(row => row.Part<Label>("Chatlist_Entry_Name").Text);

    [Fact]
    public void ListsTheChatsOfTheModeInTheStorysOrderAndOpensAMirroredOneUnderItsOwnId()
    {
        using var game = new PhoneGame();
        game.Enter(SceneNames.Main, ChatMode.LoveRadar);
        // Dee is the one chat in this mode. It is missing from the default list below, where Ben
        // (2), Club (3) and Ada (9) follow their sort values.
        Assert.Equal(["Dee"], Names);
        game.Enter(SceneNames.Main);
        Assert.Equal(["Ben", "Club", "Ada"], Names);

        ChatTypesController.DispatchActiveChatType(Masked);
        game.Step();
        // The activated chat moves to the top and shows the name of Ben, whom it mirrors. Its row
        // and the opened chat keep id 5, so the two Bens stay distinct.
        Assert.Equal(["Ben", "Ben", "Club", "Ada"], Names);

        game.Tap($"/Chatlist_Entry_{Masked}");
        game.AwaitScene(SceneNames.Chat);
        Assert.Equal(Masked, ChatPartner.OpenChatId);
    }

    /// <summary>
    /// Node 102 is the newer message in each case. An empty text with a smiley still counts as
    /// content, but with an empty smiley the preview falls back to node 101. In the group, sender 5
    /// mirrors Ben and so gets his name as prefix. A decision is the player's own message and
    /// carries the tick.
    /// </summary>
    [Theory]
    [InlineData(Ada, "text", "'chat_type_id': 1", "Newest", "Newest", false)]
    [InlineData(Ada, "decision", "", "Mine", "Mine", true)]
    [InlineData(Ada, "text", "'text_smiley': 'wink'", "", "<sprite name=\"wink\" >", false)]
    [InlineData(Ada, "text", "'text_smiley': ''", "", "Older", false)]
    [InlineData(Group, "text", "'chat_type_id': 5", "Hi all", "Ben: Hi all", false)]
    public void ThePreviewIsTheNewestMessageWithSomethingToShow(
        int chat,
        string type,
        string keys,
        string text,
        string preview,
        bool ticked
    )
    {
        using var game = new PhoneGame(
            Pack.Node(101, "text", chat: chat),
            Pack.Node(102, type, keys, chat: chat),
            Pack.Text(101, "Older"),
            Pack.Text(102, text)
        );
        // Using the id as the time lets the clock tell which node it came from. It reads 102 even
        // in the case where the text comes from 101.
        nodesRepository.Update($"status = 'finished', sort = id, date_start = id");

        game.Enter(SceneNames.Main);

        Assert.Equal((preview, "102", ticked), Preview(chat));
        Assert.Equal(("...", "", false), Preview(Ben));
    }

    /// <summary>
    /// The message belongs to day 1. On day 4, dated 26 September, it is three days old, so the
    /// list shows 23 September. One day back gives the word from the texts table, and the same day
    /// gives the message's own time.
    /// </summary>
    [Theory]
    [InlineData(1, "21:40")]
    [InlineData(2, "Yesterday")]
    [InlineData(4, "9/23/2026")]
    public void AMessageOfAnEarlierStoryDayShowsItsDay(int currentDay, string time)
    {
        using var game = new PhoneGame(
            Pack.Node(101, "text", chat: Ada),
            new Texts
            {
                id = 1,
                identifier = "chatlist.yesterday",
                language = "en",
                text = "Yesterday",
            }
        );
        nodesRepository.Update($"status = 'finished', date_start = '21:40'");
        settingsRepository.Update($"language = 'en', current_day = {currentDay}, node_time = '26.09.2026 09:30:00'");

        game.Enter(SceneNames.Main);

        Assert.Equal(time, Preview(Ada).Clock);
    }

    [Fact]
    public void ThePreviewFollowsTheVisibleMessagesOfItsOwnChat()
    {
        using var game = new PhoneGame();
        game.Enter(SceneNames.Main);
        var hidden = Message(Ada, "Secret");
        hidden.hidden = 1;

        // The line break becomes a space, since the preview is one line. The hidden message that
        // follows must change neither the text nor the clock.
        game.Deliver(Message(Ada, "Two\nlines"));
        game.Deliver(hidden);

        Assert.Equal(("Two lines", "9:41", false), Preview(Ada));
        Assert.Equal(("...", "", false), Preview(Ben));
    }

    [Fact]
    public void NoBadgeShowsWhileANumberWaitsToBeDialled()
    {
        using var game = new PhoneGame();
        // Ada is the one active chat, so her row has a badge and Ben's has none. The second path
        // is the badge outside the rows.
        string[] badges = [$"/Chatlist_Entry_{Ada}/Chatlist_Entry_Badge", "/ChatActiveBadge"];
        game.Enter(SceneNames.Main);
        Assert.All(badges, badge => Assert.True(game.Sees(badge)));
        Assert.False(game.Sees($"/Chatlist_Entry_{Ben}/Chatlist_Entry_Badge"));

        settingsRepository.Update($"activationcode_call = '123'");
        game.Enter(SceneNames.Main);

        // Both badges go as soon as a number is wanted, although Ada's chat is still active.
        Assert.DoesNotContain(badges, game.Sees);
    }

    [Fact]
    public void TheEndScreenLeadsToThePhoneAndLeavesNoDotWhereNothingWaits()
    {
        using var game = new PhoneGame(new SettingsTexts { day_max = 2 });
        chaptersRepository.Update($"is_active = 1", $"sort = 1");
        // The last day is reached and its episode completed, so an active chat alone must not
        // bring the badges back.
        settingsRepository.Update($"current_day = 2, completed_episode = 2");
        string[] badges = [$"/Chatlist_Entry_{Ada}/Chatlist_Entry_Badge", "/ChatActiveBadge"];
        game.Enter(SceneNames.Chat, chat: Ada);

        AppController.ShowEndscreen();
        game.Tap("/Endscreen/Close");
        game.AwaitScene(SceneNames.Homescreen);
        game.Enter(SceneNames.Main);
        Assert.DoesNotContain(badges, game.Sees);

        // An open node and an episode not yet completed give the player something to do again, and
        // both badges return.
        game.AddRows(Pack.Node(100, "text"));
        nodesRepository.Update($"status = 'open'");
        settingsRepository.Update($"completed_episode = 1");
        game.Enter(SceneNames.Main);
        Assert.All(badges, badge => Assert.True(game.Sees(badge)));
    }

    [Fact]
    public void ADeletedChatLosesItsNameAndCannotBeOpened()
    {
        using var game = new PhoneGame();
        ChatTypesController.DeleteChatType(Ada);
        game.Enter(SceneNames.Main);

        // A message arriving for the deleted chat must not replace the deletion text in its
        // preview.
        game.Deliver(Message(Ada));
        game.Tap("chattype.deleted.title");
        // Gives a scene change time to happen, so that the check of the active scene means
        // something.
        game.Wait(1);

        Assert.Equal(("chattype.deleted.text", "", false), Preview(Ada));
        Assert.Equal(SceneNames.Main, Scenes.ActiveName);
    }

    [Fact]
    public void ThePhantomKeepsTheListUntilItIsReleased()
    {
        using var game = new PhoneGame();
        game.Enter(SceneNames.Main);
        var list = List.GetAll<ChatList>().Single();

        list.Specialevent_Phantomshockeffect();
        // An ordinary request to redraw and a tap on a row must both leave the ten phantom rows in
        // place.
        ChatTypesController.DispatchRenderChatType();
        game.Tap("Phantom");
        Assert.Equal(Enumerable.Repeat("Phantom", 10), Names);

        // The block has to be lifted before the list is asked to render, or the phantom rows would
        // stay.
        list.blockReRender = false;
        list.RenderChatList();
        game.Step();
        Assert.Equal(["Ben", "Club", "Ada"], Names);
    }

    [Fact]
    public void ALongListBuildsTheRowsInViewAndKeepsThemWhenAChapterReordersIt()
    {
        // The 200 chats with ids 100 to 299 join Ben, Club and Ada, which makes 203 rows. Dee is
        // in another mode and the masked chat is unavailable.
        using var game = new PhoneGame(
            Enumerable.Range(100, 200).Select(id => Chat(id, $"Chat {id}", chat => chat.sort = id))
        );
        game.Enter(SceneNames.Main);
        var view = Scenes.Root.Part<ScrollView>("Scroll");
        var built = List.Children.ToList();
        Assert.InRange(built.Count, 5, 20);
        Assert.Equal(["Ben", "Club", "Ada", "Chat 100"], Names.Take(4));
        // The list scrolls as far as it would with every row built.
        var full = view.Range;
        // Range is how far the view can scroll, so adding the view's height gives the height of
        // the content. That may exceed 203 rows by at most 100 for margins.
        Assert.InRange(full + view.Frame.Height - 203 * ChatlistEntry.RowHeight, 0, 100);

        ChatTypesController.DispatchActiveChatType(250);
        game.Step();
        Assert.Equal(["Chat 250", "Ben", "Club", "Ada"], Names.Take(4));
        Assert.Equal(built.Count, List.Children.Count);
        // Chat 250 enters at the top and the last built row drops out. The others must be the same
        // objects moved down by one, not rebuilt copies.
        Assert.Equal(built.SkipLast(1), List.Children.Skip(1));

        // Scrolling to the very end must reach the last chat without changing the range, so the
        // estimated height was right from the start.
        view.Offset = full;
        game.Step();
        Assert.Equal("Chat 299", Names.Last());
        Assert.Equal(full, view.Range);
    }

    /// <summary>
    /// The chat's row has to be in view, as rows further down a long list are not built.
    /// </summary>
    static (string Text, string Clock, bool Ticked) Preview(int chat)
    {
        var row = List.Part<SceneObject>($"Chatlist_Entry_{chat}");
        return (
            row.Part<Label>("Chatlist_Entry_desc").Text,
            row.Part<Label>("Chatlist_Entry_Time").Text,
            row.Part<SceneObject>("Chatlist_tick").Active
        );
    }
}
