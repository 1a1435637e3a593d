using Lumivor.Bench;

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
    _ => null,
};
if (figures is null)
{
    Console.Error.WriteLine(
        "Usage: tools/bench [step] [frame] [start] [idle] [memory] [growth] [messages] [chatlist] [savegame] [chapterstart] [drawn]"
    );
    return 2;
}

foreach (var (name, value) in figures)
    Console.WriteLine(FormattableString.Invariant($"{name} {value:0.00}"));
return 0;
