namespace Lumivor.Bench;

/// <summary>What each kind of message costs in a story a hundred times larger, over what it costs in a small one.</summary>
static class MessageBench
{
    const int Rounds = 3;
    const int Run = 60;

    public static IEnumerable<(string Name, double Value)> Measure()
    {
        var ratios = WideStory.Kinds.ToDictionary(kind => kind, _ => new List<double>());
        var allocations = WideStory.Kinds.ToDictionary(kind => kind, _ => new List<double>());
        for (var round = 0; round < Rounds; round++)
        {
            // The large story goes first, so that the code is fully compiled before the small one is timed.
            var large = Play(rows: 5_000, played: 100_000);
            var small = Play(rows: 50, played: 1_000);
            foreach (var kind in WideStory.Kinds)
            {
                ratios[kind].Add(large[kind].Milliseconds / small[kind].Milliseconds);
                allocations[kind].Add(large[kind].Bytes / small[kind].Bytes);
                Console.Error.WriteLine(
                    $"message {kind}: {small[kind].Milliseconds:0.000} ms, in a large story "
                        + $"{large[kind].Milliseconds:0.000} ms; {small[kind].Bytes / 1024:0.0} KB and "
                        + $"{large[kind].Bytes / 1024:0.0} KB allocated"
                );
            }
            var (smallBytes, largeBytes) = (
                small.Values.Average(kind => kind.Bytes),
                large.Values.Average(kind => kind.Bytes)
            );
            Console.Error.WriteLine(
                $"message: {smallBytes / 1024:0.0} KB allocated, in a large story {largeBytes / 1024:0.0} KB"
            );
        }
        // A chapter start gives each of the 2,000 chats its new sort, which its own bench measures against SQLite's cost.
        var others = WideStory.Kinds.Where(kind => kind != WideStory.ChapterStart).ToList();
        yield return ("message_growth", ratios.Values.Max(Timing.Median));
        yield return ("message_alloc_growth", allocations.Values.Max(Timing.Median));
        yield return ("message_growth_but_chapter_start", others.Max(kind => Timing.Median(ratios[kind])));
        yield return ("message_alloc_growth_but_chapter_start", others.Max(kind => Timing.Median(allocations[kind])));
    }

    static Dictionary<string, (double Milliseconds, double Bytes)> Play(int rows, int played)
    {
        using var story = new WideStory(rows, played, Run);
        return story.Play();
    }
}
