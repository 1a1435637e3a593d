using System.Diagnostics;
using Lumivor.Game.ContentDb.Storage;
using Lumivor.Headless;

namespace Lumivor.Bench;

/// <summary>
/// A long run of messages back to back, as plays, kill runs and any fast forward have them, and the rest after it: how
/// large the savegame's log grows, and the longest frame.
/// </summary>
static class BurstBench
{
    const double RestSeconds = 3;

    public static IEnumerable<(string Name, double Value)> Measure(int messages = 100_000)
    {
        var nodes = messages + 100;
        using var story = new LinearStory(nodes, chapterLength: nodes);
        var wal = new FileInfo(Path.Combine(story.DataFolder, DatabaseFile.Savegame.Name + "-wal"));
        var (largest, longest) = (0L, 0.0);
        var back = new Pacer(frameSeconds: null);
        void Note(double frame) => longest = Math.Max(longest, frame);
        void Measure()
        {
            wal.Refresh();
            largest = Math.Max(largest, wal.Exists ? wal.Length : 0);
        }
        var clock = Stopwatch.StartNew();
        for (var i = 0; i < messages; i++)
            story.PlayMessage(back, Measure, Note);
        Console.Error.WriteLine(
            $"burst: {messages} messages in {clock.Elapsed.TotalSeconds:0.0} s, the log at most {largest / 1048576.0:0.0} MB, "
                + $"the longest frame {longest:0.00} ms"
        );

        // The story plays to its end, and then the game rests, its frames paced as the window paces them.
        var rested = 0.0;
        var paced = new Pacer(HeadlessHost.FrameSeconds);
        for (var i = 0; i < 99; i++)
            story.PlayMessage(paced, Measure, Note);
        for (var frame = 0; frame < RestSeconds / HeadlessHost.FrameSeconds; frame++)
        {
            Measure();
            var start = Stopwatch.GetTimestamp();
            story.Step();
            var time = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
            (longest, rested) = (Math.Max(longest, time), Math.Max(rested, time));
            paced.AwaitNextFrame(start);
        }
        Measure();
        wal.Refresh();
        Console.Error.WriteLine(
            $"burst: the longest frame of the rest {rested:0.00} ms; after it the log is {(wal.Exists ? wal.Length : 0) / 1024} KB"
        );
        yield return ("burst_log_mb", largest / 1048576.0);
        yield return ("burst_longest_frame_vs_frame", longest / (HeadlessHost.FrameSeconds * 1000));
    }
}
