/*
 * Picks one benchmark by the command line, prints its figures to standard output as name and
 * value, and returns 0, or 2 after a usage text.
 */
using System.Globalization;
using Lumivor.Bench;

// The patterns match the whole argument list, so a surplus argument also leads to the usage text.
var figures = args switch
{
    ["step"] => StepBench.Measure(),
    ["frame"] => FrameBench.Measure(),
    ["start"] => WindowBench.MeasureStart(),
    ["idle"] => WindowBench.MeasureIdle(),
    ["memory"] => MemoryBench.MeasurePeak(),
    ["growth"] => MemoryBench.MeasureGrowth(),
    ["messages"] => MessageBench.Measure(),
    ["chatlist"] => ChatListBench.Measure(),
    ["savegame"] => SavegameBench.Measure(),
    ["chapterstart"] => ChapterStartBench.Measure(),
    ["drawn"] => DrawnMessageBench.Measure(),
    ["paced"] => PacedBench.Measure(),
    ["paced", var count] => PacedBench.Measure(int.Parse(count, CultureInfo.InvariantCulture)),
    ["burst"] => BurstBench.Measure(),
    ["burst", var count] => BurstBench.Measure(int.Parse(count, CultureInfo.InvariantCulture)),
    _ => null,
};
if (figures is null)
{
    Console.Error.WriteLine(
        "Usage: tools/bench [step] [frame] [start] [idle] [memory] [growth] [messages] [chatlist] [savegame] [chapterstart] [drawn] [paced [MESSAGES]] [burst [MESSAGES]]"
    );
    return 2;
}

// Benchmarks written as iterators, such as FrameBench.Measure, do their work only here, as the
// loop asks for each figure.
foreach (var (name, value) in figures)
    Console.WriteLine(FormattableString.Invariant($"{name} {value:0.00}"));
return 0;
