/*
 * Covers the chat list as a whole: which entries it holds, how they grow, when the view scrolls,
 * and what remains after edits, removals and rewinds. Some tests play a story from Begin, while
 * others hand prepared messages straight to the open list through Add and so control order and
 * timing themselves. Entries gives the visible names without animation wrappers, whereas the
 * list's own children include those wrappers.
 */
using Lumivor.Game.Messenger.Bubbles;
using Lumivor.Game.Messenger.Chat;
using static Lumivor.Game.Tests.Messenger.ChatGame;
using static Lumivor.Game.Tests.Support.Pack;

namespace Lumivor.Game.Tests.Messenger;

public sealed class ChatMessageListTests
{
    const string ChapterLine = "NewChapter_TextStatus";

    static ScrollView View => Assert.IsType<ScrollView>(ChatGame.List.Parent);

    /// <summary>
    /// A message built without the database, addressed to Sara's chat whoever sends it.
    /// </summary>
    static PreparedNode Message(int id, int sender = Sara) =>
        new()
        {
            id = id,
            type = "text",
            text = $"Message {id}",
            chapter_id = 1,
            chapter_chat_type_id = Sara,
            chat_type = chatTypesRepository.FindById(sender),
        };

    /// <summary>
    /// Does nothing when no list is open, so a ChatGame has to exist first. The callback is what
    /// lets the story continue.
    /// </summary>
    static void Add(PreparedNode node, Action? then = null) => ChatMessageList.current?.AddMessage(node, then, true);

    [Fact]
    public void HistoryShowsWhatWasSeenLive()
    {
        // The story edits itself: 105 rewrites 100, 106 puts a deletion notice in place of 101,
        // and 107 removes 104 without a trace. Message 102 is typed but cancelled, so it never
        // becomes a bubble.
        using var game = new ChatGame(
            Says(100),
            Says(101),
            Says(102, "'delay_writecancel': 1"),
            Says(103, sender: Tom),
            Says(104),
            Node(105, "textchange", "'node_id': 100", [106]),
            Node(106, "removenode", "'node_id': 101, 'replacenode': 1", [107]),
            Node(107, "removenode", "'node_id': 104", [108]),
            Option(108),
            Text(105, "Rewritten")
        );
        Begin();
        game.See("/RemoveText");
        game.AwaitChoice();
        game.Wait(1);
        Check();

        // The second check runs on a list rebuilt from the savegame and has to match the live one
        // exactly.
        game.Open(Sara);
        Check();

        static void Check()
        {
            Assert.Equal([ChapterLine, "ChatMsg_100", "ChatMsg_101", "ChatMsg_103"], Entries);
            // Message 101 follows another from Sara and gets no avatar; 103 comes from Tom and
            // gets one.
            Assert.Equal([true, false, true], new[] { 100, 101, 103 }.Select(id => Bubble(id).avatarObj?.Active));
            Assert.Equal("Rewritten", Bubble(100).messageText?.Text);
            Assert.Equal("deleted_msg", Bubble(101).messageText?.Text);
        }
    }

    [Fact]
    public void ABubbleGrowsOutOfItsIndicatorWithoutAJump()
    {
        // Three lines make the bubble clearly taller than the typing indicator, so there is growth
        // to measure.
        using var game = new ChatGame(Says(100), Option(101), Text(100, "One\nTwo\nThree"));
        Begin();
        game.See("/Writing");
        game.Wait(0.5);

        var heights = new List<float>();
        // Records the summed height of the list's children over 120 frames, one value per frame.
        for (var frame = 0; frame < 120; frame++, game.Step())
            heights.Add(ChatGame.List.Children.Sum(child => child.Size.Y));

        Assert.Equal([ChapterLine, "ChatMsg_100"], Entries);
        var growth = heights[^1] - heights[0];
        Assert.True(growth > 0);
        // No frame may add more than an eighth of the total growth, and none may shrink the list
        // beyond rounding. A swap of indicator and bubble in one frame would break this.
        Assert.All(heights.Zip(heights.Skip(1)), pair => Assert.InRange(pair.Second - pair.First, -0.01, growth / 8));
    }

    [Fact]
    public void WhoeverStillTypesStaysAtTheBottomUntilTheyStop()
    {
        using var game = new ChatGame();
        var (slow, quick) = (Message(1), Message(2, Tom));
        NodesController.DispatchIsWriting(slow);
        NodesController.DispatchIsWriting(quick);
        // Tom's message arrives while Sara is still typing, so it has to be placed above her
        // indicator.
        Add(quick);
        game.Wait(1);
        Assert.Equal([ChapterLine, "ChatMsg_2", "Writing"], Entries);
        // The indicator is itself a message for the node being typed, which is why it can be found
        // by that node's id.
        Assert.Equal(Sara, Bubble(slow.id).chattype);

        NodesController.DispatchEndWriting(slow);
        game.Wait(1);
        // Counts direct children, so an empty wrapper left behind by the indicator would fail here
        // even though Entries would not show it.
        Assert.Single(ChatGame.List.Children);
    }

    [Fact]
    public void ANodeIsShownAndContinuedOnce()
    {
        using var game = new ChatGame();
        var continued = new List<int>();
        // This message belongs to a chapter in Tom's chat, so the open list must not show it, but
        // its story still has to go on.
        var elsewhere = Message(2);
        elsewhere.chapter_chat_type_id = Tom;

        foreach (var node in new[] { Message(1), Message(1), elsewhere })
            Add(node, () => continued.Add(node.id));

        Assert.Equal([ChapterLine, "ChatMsg_1"], Entries);
        // The repeated message 1 neither adds a bubble nor continues twice, since a second call
        // would advance the story again. Message 2 continues unseen.
        Assert.Equal([1, 2], continued);
    }

    [Fact]
    public void TheViewFollowsUnlessThePlayerHasScrolledUp()
    {
        using var game = new ChatGame();
        for (var id = 1; id <= 60; id++)
            Add(Message(id));
        game.Wait(1);
        // Sixty messages leave 51 direct children, so the list does not grow with every message.
        Assert.Equal(51, ChatGame.List.Children.Count);
        Assert.True(game.Sees("Message 60"));
        Assert.False(game.CanTap("/ScrollToPosition"));

        // Moves the view away from the end, as a player reading older messages would.
        View.Offset = 500;
        var reading = Bubble(20).Owner.CanvasBounds.Top;
        Add(Message(61));
        game.Wait(1);
        // The bubble being read must stay where it is on screen, even though a new message has
        // joined the list.
        Assert.Equal(reading, Bubble(20).Owner.CanvasBounds.Top, 1f);

        game.Tap("/ScrollToPosition");
        game.Wait(1);
        Assert.True(game.Sees("Message 61"));
        Assert.False(game.CanTap("/ScrollToPosition"));
    }

    [Fact]
    public void RevealedMessagesOpenUnderTheUnreadDivider()
    {
        // Twenty messages, of which those from 105 on are hidden: 15 in all, the number the
        // divider has to show.
        var history = Enumerable.Range(100, 20).Select(id => Says(id, id < 105 ? "" : "'hidden': 1")).ToList();
        // Marked as finished and given a sort value, the nodes count as already played, so opening
        // the chat shows them without Begin.
        history.ForEach(node => (node.status, node.sort) = ("finished", node.id));
        using var game = new ChatGame(history);

        Assert.True(game.Sees("15 unread_messages"));
        // The chat opens with 103 at the upper edge, which keeps the last two known messages, 103
        // and 104, in view above the divider.
        Assert.Equal(View.CanvasBounds.Top, Bubble(103).Owner.CanvasBounds.Top, 1f);
    }

    [Fact]
    public void ARewindHidesItsBubblesAndEndsOnTheChatList()
    {
        using var game = new ChatGame(Says(100), Says(101), Says(102), Option(103));
        Begin();
        game.AwaitChoice();

        // Rewinds to message 101, so what came after it must go and what came before must stay.
        // The answer bar has to be closed too, since its choice belongs to the part taken back.
        NodesController.RewindDecisionInit(Bubble(101).node, noPayment: true, jumpBackToList: false);

        Assert.DoesNotContain("ChatMsg_102", Entries);
        Assert.Contains("ChatMsg_100", Entries);
        Assert.False(game.CanTap("/AnswerBar"));
        game.AwaitScene(SceneNames.Main);
    }

    [Fact]
    public void AnEffectPlaysAsOftenAsItIsAskedEachTime()
    {
        using var game = new ChatGame();
        // The counts run downwards so that a value left over from the previous effect would show.
        // Zero still plays once.
        foreach (var loops in new[] { 3, 2, 0 })
        {
            var start = Time.Now;
            AppController.ShowEffect(loops);
            game.Wait(0.5);
            game.Render().Dispose();
            game.Until(() => Scenes.Find(nameof(DefaultEffect)) is null, "the effect to end");
            // One pass lasts about a second, so the rounded duration equals the number of passes.
            Assert.Equal(Math.Max(1, loops), Math.Round(Time.Now - start));
        }
    }

    [Fact]
    public void ALongPressAsksOnceForATextSuggestion()
    {
        using var game = new ChatGame(Says(100), Option(101));
        Begin();
        game.AwaitChoice();

        // The first hold is too short to count. The second is far longer than needed and must not
        // ask again while it lasts, which leaves a single log entry.
        game.Hold("/ChatMsg_100/Message_Text", 0.9);
        game.Hold("/ChatMsg_100/Message_Text", 2.5);

        Assert.Single(game.Logged, entry => entry.Message.Contains(nameof(ChatMessage.OnShowTextSuggest)));
    }
}
