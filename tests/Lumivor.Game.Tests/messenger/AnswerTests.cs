/*
 * Plays small chat stories up to a point where the player must answer, by choosing an option or
 * typing, and checks what is shown, stored and sent to the server. Each test builds a ChatGame
 * from nodes, calls Begin to start the chapter and then works the answer bar or the input field.
 * Asking supplies the shared story for typed answers, in which the next message quotes the answer.
 * Some tests dispatch the next message again by hand to offer the same step a second time.
 */
using System.Text.Json;
using Lumivor.Game.Messenger.Answers;
using Topten.RichTextKit;
using static Lumivor.Game.Tests.Messenger.ChatGame;
using static Lumivor.Game.Tests.Support.Pack;

namespace Lumivor.Game.Tests.Messenger;

public sealed class AnswerTests
{
    [Fact]
    public void AChoiceIsOfferedInOrderReportedAndPlayed()
    {
        using var game = new ChatGame(
            Node(100, "textstatus", next: [101, 102, 103]),
            Option(101, "'decision_order': 2"),
            Option(102, "'decision_order': 0"),
            Option(103, "'decision_order': 1, 'beziehungsstatus': -5", [104]),
            Option(104, "'noanswer': 1", [105]),
            Says(105),
            Option(106)
        );
        Begin();
        game.Tap("/AnswerBar");
        // At this moment the options are already visible but still unfolding, and must not accept
        // a tap yet.
        game.Wait(0.3);
        Assert.True(game.Sees("/DecisionOption_102"));
        Assert.False(game.CanTap("/DecisionOption_102"));

        game.Tap("/DecisionOption_103");
        game.See("relation.bad");
        var request = Assert.Single(game.Server.Requests, each => each.Path.EndsWith("chosenAnswersAdd"));
        // The list follows decision_order and not the order of the ids: 102 has 0, 103 has 1 and
        // 101 has 2.
        Assert.Equal(
            """{"node_id":103,"list_of_nodes":"[102,103,101]","chapter_id":10}""",
            JsonElement.Parse(request.Body).GetProperty("data").GetString()
        );

        game.Tap("/AnswerBar");
        game.Tap("/DecisionOption_104");
        game.See("/ChatMsg_105");
        // Option 104 is marked 'noanswer', so it moves the story on without a bubble of its own.
        // The skipped first entry is the chapter line.
        Assert.Equal(["ChatMsg_100", "ChatMsg_103", "ChatMsg_105"], Entries.Skip(1));
    }

    [Fact]
    public void TheBackKeyFoldsTheAnswersAwayBeforeItLeavesTheChat()
    {
        using var game = new ChatGame(Node(100, "textstatus", next: [101, 102]), Option(101), Option(102));
        Begin();
        game.Tap("/AnswerBar");
        game.Wait(0.6);
        game.PressKey(Key.Escape);
        // Escape only folds the options away here; a second press, with none unfolded, leaves for
        // the main scene further down.
        game.Wait(0.3);
        Assert.Equal(SceneNames.Chat, Scenes.ActiveName);
        Assert.False(game.CanTap("/DecisionOption_101"));

        game.Tap("/AnswerBar");
        game.Tap("/DecisionOption_101");
        game.Until(() => Entries.Contains("ChatMsg_101"), "the answer");
        game.PressKey(Key.Escape);
        game.AwaitScene(SceneNames.Main);
    }

    [Fact]
    public void AChoiceBringsTheNewestMessageIntoView()
    {
        // Enough messages are needed to make the list taller than the screen, otherwise there
        // would be nothing to scroll.
        using var game = new ChatGame([
            .. Enumerable.Range(100, 19).Select(id => Says(id)),
            Node(119, "textstatus", next: [120, 121]),
            Option(120),
            Option(121),
        ]);
        Begin();
        game.See("/ChatMsg_116");
        var view = (ScrollView)(Scenes.Find("ChatScroll") ?? throw new InvalidOperationException("No chat list."));
        // Scrolling to the top by hand stops the view from following, so the last message arrives
        // out of sight.
        view.Offset = 0;
        game.Until(() => Entries.Contains("ChatMsg_119"), "the last message");
        // A range above 0 proves that the list can scroll, and the offset of 0 that new messages
        // did not move it.
        Assert.Equal((true, 0f), (view.Range > 0, view.Offset));

        game.AwaitChoice();
        game.Wait(0.5);
        // The offered choice overrides the player's position and goes to the end, within one unit.
        Assert.Equal(view.Range, view.Offset, 1f);
    }

    [Fact]
    public void TheLastOfManyOptionsCanBeChosenAfterTheChoiceWasOfferedAgain()
    {
        // Twenty options make the list long enough that the last one, 120, has to be reached by
        // scrolling.
        int[] ids = [.. Enumerable.Range(101, 20)];
        using var game = new ChatGame([
            Node(100, "textstatus", next: ids),
            .. ids.Select(id => Option(id, next: [150])),
            Option(150),
        ]);
        Begin();
        game.Tap("/AnswerBar");
        game.Wait(1);
        // Offers the same choice again while its options are unfolded. The options must be rebuilt
        // in a state where the last can still be reached.
        NodesController.DispatchNextMessage();

        game.Tap("/AnswerBar");
        game.Tap("/DecisionOption_120");

        game.See("/ChatMsg_120");
    }

    [Theory]
    [InlineData("decision", "/AnswerBar")]
    [InlineData("input", "/InputField")]
    public void OnlyTheChatThatAsksTakesAnAnswer(string type, string control)
    {
        using var game = new ChatGame(Node(100, type));
        Begin();
        game.Reach(control);

        // Tom's chat has no open question, so the control must not be usable there, yet it must be
        // back on return to Sara's.
        game.Open(Tom);
        game.Wait(3);
        Assert.False(game.CanTap(control));

        game.Open(Sara);
        game.Reach(control);
    }

    /// <summary>
    /// The first text mixes quotes, SQL comment signs, a placeholder, a sprite tag, an emoji and
    /// right-to-left letters, none of which may be interpreted. The second is one long word without
    /// a place to break.
    /// </summary>
    [Theory]
    [InlineData("O'Neil\"; -- %username% 100% <sprite name=\"heart\" > 🙂 שלום", 1)]
    [InlineData("W", 5_000)]
    public void ATypedAnswerIsStoredAndShownAsTyped(string piece, int times)
    {
        var typing = string.Concat(Enumerable.Repeat(piece, times));
        // Input beyond the maximum length is cut off, so the expected answer is the leading part
        // of what was typed.
        var typed = typing[..Math.Min(typing.Length, DecisionInput.MaxLength)];
        using var game = Asking("%answer%");
        Begin();
        game.See("/InputField");
        Assert.False(game.CanTap("/Confirm"));

        game.Type(typing);
        game.Tap("/Confirm");
        game.AwaitChoice();
        game.Wait(1);

        Assert.Equal(typed, variablesRepository.FindById(Answer)?.value);
        // The player's own bubble shows the raw text with markup turned off, so a typed tag stays
        // visible as text.
        Assert.Equal((typed, false), (Bubble(100).messageText?.Text, Bubble(100).messageText?.Markup));
        // In the quoting message markup is active, so the answer is escaped there. The two
        // characters around it are the Unicode first strong isolate and its closing mark, which
        // keep its writing direction to itself.
        Assert.Equal($"\u2068{Label.Escape(typed)}\u2069", Bubble(101).messageText?.Text);
        // The fallback of -1 lies outside the range, so a bubble without a body fails the check
        // too.
        Assert.InRange(Bubble(100).Body?.CanvasBounds.Left ?? -1, 0, Screen.Width);
        Assert.InRange(Bubble(101).Body?.CanvasBounds.Right ?? -1, 0, Screen.Width);
    }

    [Fact]
    public void ATypedAnswerIsKeptOnlyWithTheStepThatTakesIt()
    {
        using var game = Asking("%answer%");
        Begin();
        game.See("/InputField");
        var savegame = Database.GetDbSavegameManager();
        // The trigger makes the write that completes node 100 fail, as a full disk would, while
        // other writes still work.
        savegame.Execute(
            Sql.Raw(
                "CREATE TRIGGER full BEFORE UPDATE OF sort ON nodes WHEN new.id = 100 BEGIN SELECT RAISE(ABORT, 'disk full'); END"
            )
        );
        game.ExpectError("disk full");

        game.Type("Möwe");
        game.Tap("/Confirm");
        game.Wait(1);
        // The answer and the node's progress have to be saved together: when the step fails, the
        // variable is still empty and the node still open.
        Assert.Equal(
            ("", "open"),
            (variablesRepository.FindById(Answer)?.value, nodesRepository.FindById(100)[0].status)
        );

        savegame.Execute(Sql.Raw("DROP TRIGGER full"));
        // With the trigger gone, dispatching again offers the same input, and the answer can be
        // given a second time.
        NodesController.DispatchNextMessage();
        game.See("/InputField");
        game.Type("Möwe");
        game.Tap("/Confirm");
        game.AwaitChoice();

        Assert.Equal("Möwe", variablesRepository.FindById(Answer)?.value);
    }

    [Fact]
    public void AnUnclosedOverrideInAnAnswerTurnsNothingAroundIt()
    {
        using var game = Asking("It's %answer%. In ink.");
        Begin();
        game.See("/InputField");
        // U+202E forces right-to-left order until it is closed, and the player never closes it.
        game.Type("\u202Eink");
        game.Tap("/Confirm");
        game.AwaitChoice();

        var line = Bubble(101).messageText?.Text ?? "";
        var block = new TextBlock();
        // The line is laid out here with the text library itself, because its runs reveal
        // direction and position, which the string alone does not.
        block.AddText(line, Fonts.StyleOf(new(40), SKColors.White));
        var tail = line.IndexOf(". In ink.", StringComparison.Ordinal);
        // The override stays inside the answer: Sara's own words after it still read left to right, after it.
        var after = block.FontRuns.Where(run => run.Start + run.Length > tail).ToList();
        Assert.All(after, run => Assert.Equal(TextDirection.LTR, run.Direction));
        // The last run must also stand furthest to the right, since a run can read left to right
        // and still be placed before the answer.
        Assert.Equal(block.FontRuns.Max(run => run.XCoord), after[^1].XCoord);
    }

    // A typed answer that the next message quotes.
    static ChatGame Asking(string reply) =>
        new(Node(100, "input", $"'variable_id': {Answer}", [101]), Says(101), Option(102), Text(101, reply));
}
