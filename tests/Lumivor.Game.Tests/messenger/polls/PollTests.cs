/*
 * Plays an opinion poll inside a chat and checks when the story goes on, which answer is stored
 * and which votes are shown. Poll builds the story with node 100, three options and their texts,
 * writes any earlier answer, begins and waits for the bubble. The tests then vote or let the
 * countdown run, and read the outcome through Stored, Options and Counts. The behavior number
 * decides how a vote and the countdown work together.
 */
using Lumivor.Game.Messenger.Polls;
using static Lumivor.Game.Tests.Messenger.ChatGame;
using static Lumivor.Game.Tests.Support.Pack;

namespace Lumivor.Game.Tests.Messenger.Polls;

public sealed class PollTests
{
    /// <summary>
    /// Empty while the poll is open, the option's number after a vote, and -1 when the countdown
    /// ran out without one.
    /// </summary>
    static string? Stored => variablesRepository.FindById(Answer)?.value;

    /// <summary>
    /// Skips option rows that are switched off, and is collected anew at each read, so it follows a
    /// bubble that has been rebuilt.
    /// </summary>
    static List<OpinionItem> Options => [.. Bubble(100).Owner.GetAll<OpinionItem>().Where(each => each.Owner.Active)];

    static IEnumerable<int> Counts => Options.Select(option => option.ShownVotes);

    /// <summary>
    /// The options start from 5, 3 and 2 votes, ten in all. With a countdown of 0 a vote ends the
    /// poll without any clock.
    /// </summary>
    static ChatGame Poll(int behavior, int countdown, int delay = 0, string stored = "")
    {
        var game = new ChatGame([
            Node(
                100,
                "opinionpoll",
                $"'chat_type_id': 1, 'variable_id': {Answer}, 'value1': 5, 'value2': 3, 'value3': 2, "
                    + $"'behavior': {behavior}, 'countdown': {countdown}, 'delayAfterClick': {delay}",
                [101]
            ),
            Option(101),
            .. Enumerable.Range(1, 3).Select(AnswerText),
        ]);
        // Must come before Begin, so that the poll already finds the answer when it appears.
        variablesRepository.Update($"value = {stored}", $"id = {Answer}");
        Begin();
        game.See("/ChatMsg_100");
        return game;
    }

    static Texts AnswerText(int number)
    {
        // The identifier ties the text to its option through the node's id and the option's
        // number, so the 100 has to match the node built in Poll.
        var text = Pack.Text(number, $"Option {number}");
        text.identifier = $"opinionpoll_100_answer{number}";
        return text;
    }

    /// <summary>
    /// With a countdown of 8, behaviors 0, 1 and 2 hold the story until the time is up even after a
    /// vote, while 3 lets the vote end it at once. Without a vote, 1 and 3 both wait for the
    /// countdown. The second row has no countdown and goes on some 3 to 4 seconds after the vote.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0, true, 0, 0.1)]
    [InlineData(9, 0, 1, true, 2.9, 4.1)]
    [InlineData(0, 8, 0, true, 6.5, 8)]
    [InlineData(1, 8, 0, true, 6.5, 8)]
    [InlineData(2, 8, 0, true, 6.5, 8)]
    [InlineData(3, 8, 0, true, 0, 0.1)]
    [InlineData(1, 8, 0, false, 7, 8.1)]
    [InlineData(3, 8, 0, false, 7, 8.1)]
    public void TheStoryGoesOnOnceWhenThePollIsOver(
        int behavior,
        int countdown,
        int delay,
        bool votes,
        double earliest,
        double latest
    )
    {
        using var game = Poll(behavior, countdown, delay);
        var option = game.Reach("Option 2");
        var advances = new List<double>();
        // The countdown is already running when this clock starts, which is why the lower bounds
        // lie below 8.
        var start = Time.Now;
        NodesController.onNextMessage.Add(() => advances.Add(Time.Now - start));
        if (votes)
            game.TapAt(option);
        game.Wait(12);

        // Single fails on no advance as well as on a second one, and the 12 seconds of waiting
        // leave room for a late second to show up.
        Assert.InRange(Assert.Single(advances), earliest, latest);
        Assert.Equal(votes ? "2" : "-1", Stored);
        Assert.True(game.CanTap("/AnswerBar"));
        Assert.False(game.CanTap("Option 1"));
    }

    [Fact]
    public void TheResultCountsThePlayersVoteNowAndInTheHistory()
    {
        using var game = Poll(behavior: 0, countdown: 3);
        game.Tap("Option 2");
        game.Wait(5);
        AssertResult();

        // Opening the chat again must give the same result, with the player's vote counted once
        // and not added anew.
        game.Open(Sara);
        AssertResult();
        Assert.Equal("Abstimmung beendet", Bubble(100).Owner.Part<Label>("Countdown").Text);
        Assert.True(game.Sees("Abstimmung beendet"));

        static void AssertResult()
        {
            // The vote lifts option 2 from 3 to 4 and the total from 10 to 11, so its bar stands
            // at 4/11.
            Assert.Equal([5, 4, 2], Counts);
            Assert.Equal(4f / 11, Options[1].Owner.Part<ProgressBar>("OpinionProgress-Status").Value, 0.001f);
        }
    }

    [Fact]
    public void AnInvisibleCountdownLetsVotesInAndShowsOnlyAfterTheAnswer()
    {
        using var game = Poll(behavior: 2, countdown: 30);
        game.Wait(20);
        // After 20 of 30 seconds the options show some votes but not yet their full 10: the counts
        // grow while the countdown runs.
        Assert.InRange(Counts.Sum(), 1, 7);
        Assert.False(game.Sees("/Opinion/Countdown"));

        game.Tap("Option 1");
        Assert.True(game.Sees("Verbleibende Zeit: "));
        game.See("Abstimmung beendet");
    }

    [Fact]
    public void AnInvisibleCountdownLeavesThePollOpen()
    {
        using var game = Poll(behavior: 2, countdown: 3);
        // The countdown of 3 is long over, yet no -1 is stored: with behavior 2 the end of the
        // time does not close an unanswered poll.
        game.Wait(10);
        Assert.Equal("", Stored);

        game.Tap("Option 3");
        game.AwaitChoice();
    }

    [Theory]
    [InlineData(8, "3", true)]
    [InlineData(8, "-1", true)]
    [InlineData(0, "3", false)]
    public void APollThatFindsItsAnswerGivenDoesNotHoldTheStory(int countdown, string stored, bool saysItIsOver)
    {
        using var game = Poll(behavior: 1, countdown, stored: stored);
        game.AwaitChoice();

        // A stored 3 adds the player's vote to the third option, 2 + 1 = 3. A stored -1 stands for
        // no vote and leaves 5, 3 and 2.
        Assert.Equal(stored == "3" ? [5, 3, 3] : [5, 3, 2], Counts);
        Assert.Equal(saysItIsOver, game.Sees("Abstimmung beendet"));
        Assert.False(game.Sees("Verbleibende Zeit: "));
    }

    [Fact]
    public void TheCountdownWaitsWhileADialogCoversTheChat()
    {
        using var game = Poll(behavior: 1, countdown: 8);
        game.Wait(2);
        AppController.Tell("bitcoins.popup.add.headline", "bitcoins.popup.add.text");
        // Two of 8 seconds have passed, so 6 remain. The dialog stays longer than that, and the
        // label must still say 6s afterwards.
        game.Wait(10);
        Assert.Equal("", Stored);
        Assert.Equal("Verbleibende Zeit: 6s", Bubble(100).Owner.Part<Label>("Countdown").Text);

        game.Tap("/Popup/Yes");
        // Counted time is now 2 + 5 = 7, one short of the end; two more seconds pass it and store
        // -1.
        game.Wait(5);
        Assert.Equal("", Stored);
        game.Wait(2);
        Assert.Equal("-1", Stored);
    }
}
