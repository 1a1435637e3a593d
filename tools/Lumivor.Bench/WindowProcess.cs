using System.Diagnostics;

namespace Lumivor.Bench;

/// <summary>A program of this solution, running in a real window that has shown its first frame.</summary>
sealed class WindowProcess : IDisposable
{
    static readonly TimeSpan Patience = TimeSpan.FromMinutes(1);

    readonly Process process;

    WindowProcess(string project, string[] arguments, Func<bool> hasDrawn)
    {
        var clock = Stopwatch.StartNew();
        process = Process.Start("dotnet", [$"artifacts/publish/{project}/release/{project}.dll", .. arguments]);
        while (!hasDrawn())
        {
            if (process.HasExited || clock.Elapsed > Patience)
            {
                Dispose();
                throw new InvalidOperationException($"{project} showed no frame.");
            }
            Thread.Sleep(2);
        }
        Start = (clock.Elapsed.TotalMilliseconds, ThreadMilliseconds($"/proc/{process.Id}"));
    }

    /// <summary>Milliseconds to the first frame, and how many of them the main thread spent computing.</summary>
    public (double Elapsed, double Computing) Start { get; }

    public static WindowProcess Bare(string folder)
    {
        var mark = Path.Combine(folder, Path.GetRandomFileName());
        return new("Lumivor.BareWindow", [mark], () => File.Exists(mark));
    }

    public static WindowProcess Game(string dataFolder)
    {
        var log = Path.Combine(dataFolder, FileLog.FileName);
        if (File.Exists(log))
            File.Delete(log);
        return new(
            "Lumivor.Desktop",
            ["--data", dataFolder],
            () => File.Exists(log) && File.ReadAllText(log).Contains("The first frame is shown.")
        );
    }

    /// <summary>The share of one core that all threads together use over the next while.</summary>
    public double CpuPercent(TimeSpan span)
    {
        process.Refresh();
        var before = process.TotalProcessorTime;
        Thread.Sleep(span);
        process.Refresh();
        return 100 * ((process.TotalProcessorTime - before) / span);
    }

    public void Dispose()
    {
        process.Kill(entireProcessTree: true);
        process.WaitForExit();
        process.Dispose();
    }

    static double ThreadMilliseconds(string thread) =>
        long.Parse(File.ReadAllText($"{thread}/schedstat").Split(' ')[0]) / 1e6;
}
