/*
 * Starts the published programs as processes of their own and measures their time to the first
 * frame and their processor use on the home screen. Both measurements first prepare a savegame
 * with a DrawnGame, and dispose of it before a window opens the same folder. The details go to the
 * error stream and the figures to the caller, and nothing runs until the caller enumerates them.
 */
using System.Diagnostics;

namespace Lumivor.Bench;

/// <summary>The real game in a real window: how soon it shows, and what it costs at rest.</summary>
static class WindowBench
{
    const int Starts = 9;

    /// <summary>The slower of a first start and one on a savegame counts.</summary>
    public static IEnumerable<(string Name, double Value)> MeasureStart()
    {
        using var folder = new TemporaryFolder();
        var played = Path.Combine(folder.Path, "played");
        using (var game = new DrawnGame(played))
            game.Play("common/start-en");

        // Each round starts all three in turn, so that a slow spell of the machine weighs on both
        // sides of a ratio. A new folder per round keeps the second a first start. The list keeps
        // the medians below from starting the windows again.
        var rounds = Enumerable
            .Range(0, Starts)
            .Select(round =>
                new[]
                {
                    StartOf(WindowProcess.Bare(folder.Path)),
                    StartOf(WindowProcess.Game(Path.Combine(folder.Path, $"{round}"))),
                    StartOf(WindowProcess.Game(played)),
                }
            )
            .ToList();
        string[] kinds = ["bare", "first", "later"];
        foreach (var (index, kind) in kinds.Index())
            Console.Error.WriteLine(
                $"start, {kind}: {Timing.Spread(rounds.Select(round => round[index].Elapsed))}, "
                    + $"main thread busy for {Timing.Spread(rounds.Select(round => round[index].Computing))}"
            );

        // Compared within a round: 500 ms against a bare 200 ms gives 2.5, and the median is taken
        // of such ratios.
        double OverBare(int kind) => Timing.Median(rounds.Select(round => round[kind].Elapsed / round[0].Elapsed));
        yield return ("first_frame_vs_bare", Math.Max(OverBare(1), OverBare(2)));
    }

    public static IEnumerable<(string Name, double Value)> MeasureIdle()
    {
        var hinting = HomeScreenPercent(game => game.Play("common/start-en"));
        Console.Error.WriteLine($"idle: {hinting:0.00} % while a hint pulses");
        yield return ("idle_cpu_percent", HomeScreenPercent(game => game.PlayFirstChapters()));
    }

    static (double Elapsed, double Computing) StartOf(WindowProcess window)
    {
        using (window)
            return window.Start;
    }

    /// <summary>Opens the savegame of a play in the window, and clicks through the title to the home screen.</summary>
    static double HomeScreenPercent(Action<DrawnGame> play)
    {
        using var folder = new TemporaryFolder();
        Vector2 startButton;
        using (var game = new DrawnGame(folder.Path))
        {
            play(game);
            game.Relaunch();
            startButton = Screen.ToPixels(game.Reach("/StartBtn"));
        }

        using var window = WindowProcess.Game(folder.Path);
        var log = Path.Combine(folder.Path, FileLog.FileName);
        // WindowProcess.Game deleted the old log, so a scene found here was reached by this
        // window. A click may come too early, hence one each second, up to 60.
        for (var clicks = 0; !File.ReadAllText(log).Contains($"Scene: {SceneNames.Homescreen}"); clicks++)
        {
            if (clicks == 60)
                throw new InvalidOperationException("The window did not reach the home screen.");
            Click(startButton);
            Thread.Sleep(1000);
        }
        // Arriving is not resting: the screen fades in, the sound card lingers, and the runtime recompiles busy code.
        Thread.Sleep(TimeSpan.FromSeconds(15));
        var percent = window.CpuPercent(TimeSpan.FromSeconds(10));
        // Had the screen changed meanwhile, the percentage would belong to another scene.
        if (!File.ReadLines(log).Last(line => line.Contains("Scene: ")).EndsWith(SceneNames.Homescreen))
            throw new InvalidOperationException("The window left the home screen.");
        return percent;
    }

    static void Click(Vector2 pixel)
    {
        // The position counts from the found window's corner. Window 0 stands for the current one,
        // so the click is made where the pointer is.
        using var mouse = Process.Start(
            "xdotool",
            $"search --name ^Lumivor$ mousemove --window %1 {(int)pixel.X} {(int)pixel.Y} click --window 0 1"
        );
        mouse.WaitForExit();
    }
}
