using Lumivor.Headless;

namespace Lumivor.Bench;

/// <summary>
/// Text messages in a story of 100,000 played nodes, each against a bare replay of its own statements: back to back,
/// and paced as the window paces its frames, with the game's background work going on between them.
/// </summary>
static class PacedBench
{
    const int Played = 100_000;
    const int WarmUp = 1_000;
    const int BackToBack = 2_000;

    public static IEnumerable<(string Name, double Value)> Measure(int paced = 10_000)
    {
        var nodes = WarmUp + BackToBack + paced + 100;
        using var story = new LinearStory(nodes, chapterLength: nodes, played: Played);
        for (var i = 0; i < WarmUp; i++)
            story.PlayMessage();

        var (game, bare) = Record(story, BackToBack, frameSeconds: null);
        Console.Error.WriteLine(
            $"step back to back over {BackToBack} messages: {Summary(game)}; their statements bare {Summary(bare)}"
        );
        var steps = Timing.Median(game) / Timing.Median(bare);

        (game, bare) = Record(story, paced, HeadlessHost.FrameSeconds);
        Console.Error.WriteLine(
            $"step paced at 60 Hz over {paced} messages: {Summary(game)}; their statements bare, paced alike, {Summary(bare)}"
        );
        yield return ("step_vs_statements", steps);
        yield return ("step_paced_p99_vs_bare", Percentile(game, 99) / Percentile(bare, 99));
        yield return ("step_paced_max_vs_frame", game.Max() / (HeadlessHost.FrameSeconds * 1000));
    }

    /// <summary>Plays the messages, each frame timed, then replays their statements bare, paced alike.</summary>
    static (List<double> Game, List<double> Bare) Record(LinearStory story, int messages, double? frameSeconds)
    {
        using var log = new StatementLog(messages);
        // What the messages before left behind is not theirs to pay.
        GC.Collect();
        GC.WaitForPendingFinalizers();
        var pacer = new Pacer(frameSeconds);
        var times = new List<double>(messages);
        var collected = new List<int>(messages);
        for (var message = 0; message < messages; message++)
        {
            var collections = GC.CollectionCount(0) + GC.CollectionCount(1) + GC.CollectionCount(2);
            times.Add(story.PlayMessage(pacer, log.BeginFrame));
            collected.Add(GC.CollectionCount(0) + GC.CollectionCount(1) + GC.CollectionCount(2) - collections);
            log.EndMessage();
        }
        var slowest = Enumerable.Range(0, messages).OrderByDescending(i => times[i]).Take(10).ToList();
        Console.Error.WriteLine(
            $"the ten slowest messages: {string.Join(", ", slowest.Select(i => $"{times[i]:0.00} ms (number {i}{(collected[i] > 0 ? ", with a collection" : "")})"))}"
        );
        return (times, log.Replay(frameSeconds));
    }

    static double Percentile(List<double> values, int percent)
    {
        var sorted = values.Order().ToList();
        return sorted[sorted.Count * percent / 100];
    }

    static string Summary(List<double> times) =>
        $"median {Timing.Median(times):0.000} ms, p99 {Percentile(times, 99):0.000} ms, max {times.Max():0.000} ms";
}
