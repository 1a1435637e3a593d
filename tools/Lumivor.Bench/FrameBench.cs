/*
 * Scrolls a filled chat by a fixed step per frame and times the game's own frame against two bare
 * drawings of the same view, one of them with words only. Measure fills the chat first, since both
 * references are built from the scroll view that FillChat returns, then samples the three in turn
 * on one canvas. A round gives one median for each, and the figure is the median of the rounds'
 * ratios; Tail describes single frames on the error stream.
 */
using System.Diagnostics;
using Lumivor.Game.Messenger.Chat;

namespace Lumivor.Bench;

/// <summary>A frame of a full chat being scrolled, against bare Skia drawing the same bubbles.</summary>
static class FrameBench
{
    const int FullChat = 50;
    const int WarmUpRounds = 20;
    const int Rounds = 40;
    const int Samples = 40;
    const float UnitsPerFrame = 23;

    public static IEnumerable<(string Name, double Value)> Measure()
    {
        using var game = new DrawnGame();
        game.PlayFirstChapters();
        game.Tap("Team Berta");
        game.AwaitScene(SceneNames.Chat);
        var view = FillChat(game);
        using var window = DrawnGame.NewWindow();
        using var bare = new BareChat(view);
        using var words = new BareChat(view, wordsOnly: true);
        var scrolled = 0f;

        void GameFrame()
        {
            // The total only grows and the remainder wraps it: with a range of 1,000, the 44th
            // frame reaches 1,012 and shows offset 12.
            view.Offset = (scrolled += UnitsPerFrame) % view.Range;
            // The story's clock stands still, or it would leave the chat.
            GameLoop.Step(0);
            Screen.Draw(window.Canvas);
        }

        var (gameFrames, bareFrames, wordFrames) = (new List<double>(), new List<double>(), new List<double>());
        var rounds = Enumerable
            .Range(0, WarmUpRounds + Rounds)
            .Select(_ =>
                (
                    Game: Sample(GameFrame, gameFrames),
                    Bare: Sample(() => bare.Draw(window.Canvas, UnitsPerFrame), bareFrames),
                    Words: Sample(() => words.Draw(window.Canvas, UnitsPerFrame), wordFrames)
                )
            )
            .ToList()[WarmUpRounds..];
        // The lists still hold the warm-up frames, so only the last 40 × 40 = 1,600 of each are
        // described.
        var counted = Rounds * Samples;
        Console.Error.WriteLine(
            $"frame of a chat of {bare.Bubbles} bubbles: {Tail(gameFrames[^counted..])}; bare {Tail(bareFrames[^counted..])}; "
                + $"bare with the bubbles' bodies and words alone {Tail(wordFrames[^counted..])}, "
                + $"a ratio of {Timing.Median(rounds.Select(round => round.Game / round.Words)):0.00}"
        );
        // Dividing within a round pairs times taken close together, so a slowdown that spans the
        // round weighs on both sides.
        yield return ("frame_vs_bare", Timing.Median(rounds.Select(round => round.Game / round.Bare)));
    }

    /// <summary>The median of a round, keeping each frame for the tail.</summary>
    static double Sample(Action frame, List<double> frames)
    {
        var round = Enumerable
            .Range(0, Samples)
            .Select(_ =>
            {
                var start = Stopwatch.GetTimestamp();
                frame();
                return Stopwatch.GetElapsedTime(start).TotalMilliseconds;
            })
            .ToList();
        frames.AddRange(round);
        return Timing.Median(round);
    }

    static string Tail(List<double> frames)
    {
        // Of 1,600 sorted frames, p99 is the one at index 1,584, with 15 after it. The list must
        // not be empty.
        var sorted = frames.Order().ToList();
        return $"median {sorted[sorted.Count / 2]:0.000} ms, p99 {sorted[sorted.Count * 99 / 100]:0.000}, max {sorted[^1]:0.000}";
    }

    /// <summary>Repeats the open chat's messages until the list holds as many as it ever does.</summary>
    static ScrollView FillChat(DrawnGame game)
    {
        var list = ChatMessageList.current ?? throw new InvalidOperationException("No chat is open.");
        // Counting down from the largest int gives each added message its own id. The length is
        // checked only between passes, and the open chat must hold messages for the loop to end.
        var id = int.MaxValue;
        while (list.Owner.Children.Count < FullChat)
            foreach (var message in NodesController.GetMessages(ChatPartner.OpenChatId))
            {
                message.id = id--;
                list.AddMessage(message, null, animation: false);
            }
        game.Wait(1);
        return Scenes.Root.Part<ScrollView>("ChatScroll");
    }
}
