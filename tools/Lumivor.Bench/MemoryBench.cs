/*
 * Plays the drawn game and reads the process's resident memory, either its peak over a whole story
 * or its growth over repeated scene changes. MeasureGrowth calls ResidentAfter twice on one game,
 * so the second reading includes whatever the first tour left behind. The peak belongs to the
 * whole process, so anything run earlier in it would count too.
 */
using System.Diagnostics;

namespace Lumivor.Bench;

/// <summary>Resident memory as the system counts it. No collection is forced.</summary>
static class MemoryBench
{
    const double Megabyte = 1 << 20;

    static readonly string[] Tour =
    [
        SceneNames.Homescreen,
        SceneNames.Main,
        SceneNames.Chat,
        SceneNames.Profile,
        SceneNames.Mail,
        SceneNames.Settings,
        SceneNames.Shop,
        SceneNames.Theme,
        SceneNames.BlockPuzzle,
        SceneNames.TileBlast,
    ];

    public static IEnumerable<(string Name, double Value)> MeasurePeak()
    {
        using var game = new DrawnGame();
        game.Play("whole-story");
        Console.Error.WriteLine($"memory: {game.FramesDrawn} frames drawn, {Describe()}");
        using var process = Process.GetCurrentProcess();
        yield return ("memory_mb", process.PeakWorkingSet64 / Megabyte);
    }

    public static IEnumerable<(string Name, double Value)> MeasureGrowth()
    {
        using var game = new DrawnGame();
        game.PlayFirstChapters();
        var early = ResidentAfter(game, changes: 100);
        // These 300 changes come on top of the first 100. Both are whole laps of the ten scenes,
        // so both readings are taken in the same last scene.
        var late = ResidentAfter(game, changes: 300);
        // Going from 200 MB to 210 MB gives 5; shrinking gives a negative figure.
        yield return ("memory_growth_percent", 100 * (late / early - 1));
    }

    static double ResidentAfter(DrawnGame game, int changes)
    {
        for (var i = 0; i < changes; i++)
        {
            Scenes.Load(Tour[i % Tour.Length]);
            game.Wait(0.6);
        }
        Console.Error.WriteLine($"growth: after {changes} more scene changes {Describe()}");
        return Environment.WorkingSet;
    }

    static string Describe() =>
        $"{Environment.WorkingSet / Megabyte:0} MB resident, "
        + $"{GC.GetGCMemoryInfo().TotalCommittedBytes / Megabyte:0} MB of it managed";
}
