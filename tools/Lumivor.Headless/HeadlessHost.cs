using System.Collections.Concurrent;

namespace Lumivor.Headless;

/// <summary>A step of a headless run did not go as it should.</summary>
public sealed class DriveException(string message) : Exception(message);

/// <summary>
/// Runs the engine without a window, on a clock stepped by hand. Making one is like starting the process afresh; disposing
/// it is like quitting. It fails as soon as an error is logged that nobody expected.
/// </summary>
public partial class HeadlessHost : IDisposable
{
    public const double FrameSeconds = 1.0 / 60;

    static readonly TimeSpan workLimit = TimeSpan.FromMinutes(2);

    readonly ConcurrentQueue<LogEntry> log = [];
    readonly ConcurrentQueue<string> unexpected = [];
    readonly List<string> expected = [];
    readonly SynchronizationContext? outerContext = SynchronizationContext.Current;
    readonly bool ownsFolder;
    readonly int seed;
    DateTime launchDate = FirstLaunchDate;

    /// <param name="dataFolder">Without one, a temporary folder is made and removed at the end.</param>
    public HeadlessHost(string? dataFolder = null, int seed = 1)
    {
        ownsFolder = dataFolder is null;
        DataFolder = dataFolder ?? Directory.CreateTempSubdirectory("lumivor-").FullName;
        this.seed = seed;
        Boot();
    }

    /// <summary>The date at which every host's game starts, whatever today's is.</summary>
    public static DateTime FirstLaunchDate { get; } = new(2030, 5, 17, 18, 30, 0);

    public string DataFolder { get; }

    public HeadlessDevice Hardware { get; } = new();

    public IEnumerable<LogEntry> Logged => log;

    /// <summary>What the mixer has played since <see cref="RecordSound"/> was first called.</summary>
    public SoundRecording? Sound { get; private set; }

    /// <summary>Game seconds that <see cref="Until"/> and the input steps wait before they give up.</summary>
    public double Patience { get; set; } = 60;

    /// <summary>The game time of one <see cref="Step"/>. A long run that looks at no motion is faster with longer ones.</summary>
    public double StepSeconds { get; set; } = FrameSeconds;

    /// <summary>Compares frames drawn only where they changed with whole ones, as long as it is set.</summary>
    public RedrawCheck? Redraws { get; set; }

    /// <summary>From now on, logged errors that contain <paramref name="text"/> do not fail the run.</summary>
    public void ExpectError(string text) => expected.Add(text);

    /// <summary>Whether a frame waits for requests and workers first. A window never does, and so neither does a bench.</summary>
    public bool AwaitsWork { get; set; } = true;

    /// <summary>Lets requests and workers finish, then runs one frame.</summary>
    public void Step()
    {
        if (AwaitsWork && !Work.WaitForAll(workLimit))
            throw new DriveException("Background work does not end.");
        var frameStart = SoundRecording.Now;
        GameLoop.Step(StepSeconds);
        Sound?.Capture(frameStart);
        Redraws?.AfterFrame();
        AfterFrame();
        FailOnErrors();
    }

    public void Wait(double seconds)
    {
        for (var frames = Math.Ceiling(seconds / StepSeconds - 1e-3); frames > 0; frames--)
            Step();
    }

    /// <param name="everyFrames">Lets a costly condition be asked less often.</param>
    public void Until(Func<bool> condition, string what, int everyFrames = 1)
    {
        for (var limit = Time.Now + Patience; !condition(); Wait(everyFrames * FrameSeconds))
            if (Time.Now > limit)
                throw new DriveException($"Waited {Patience} s in scene \"{Scenes.ActiveName}\" for {what}.");
    }

    /// <summary>From now on, reads the mix after each frame as a sound card would, which also makes it decode.</summary>
    public SoundRecording RecordSound() => Sound ??= new();

    /// <summary>Loads a scene of just these objects and starts it.</summary>
    public void Show(params SceneObject[] objects)
    {
        Scenes.Register("Test", () => objects);
        Scenes.Load("Test");
        Step();
    }

    /// <summary>Moves the date on without running frames.</summary>
    public void SkipCalendar(TimeSpan span) => launchDate += span;

    /// <summary>Quits and starts again on the same data folder.</summary>
    public virtual void Relaunch()
    {
        launchDate = Time.LocalNow;
        GameLoop.Shutdown();
        Work.WaitForAll(workLimit);
        BetweenLaunches();
        Boot();
    }

    public SKBitmap Render()
    {
        var bitmap = new SKBitmap(Screen.PixelSize.Width, Screen.PixelSize.Height);
        using var canvas = new SKCanvas(bitmap);
        Redraws?.BeforeWholeDraw();
        Screen.Draw(canvas);
        return bitmap;
    }

    public void Screenshot(string file)
    {
        using var bitmap = Render();
        using var png = bitmap.Encode(SKEncodedImageFormat.Png, 100);
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(file))!);
        File.WriteAllBytes(file, png.ToArray());
    }

    public void Dispose()
    {
        GameLoop.Shutdown();
        Work.WaitForAll(workLimit);
        StaticState.Restore();
        Sound?.Dispose();
        SynchronizationContext.SetSynchronizationContext(outerContext);
        OnQuit();
        Redraws?.Dispose();
        if (ownsFolder)
            Directory.Delete(DataFolder, recursive: true);
        GC.SuppressFinalize(this);
        FailOnErrors();
    }

    protected virtual void AfterFrame() { }

    /// <summary>The game has ended, and is about to start again.</summary>
    protected virtual void BetweenLaunches() { }

    /// <summary>The game has ended, and the data folder is about to go.</summary>
    protected virtual void OnQuit() { }

    void Boot()
    {
        StaticState.Restore();
        MainThread.Install();
        Log.Written.Add(Record);
        Time.Calendar = () => launchDate.AddSeconds(Time.Now);
        Chance.Seed(seed);
        VideoPlayer.ExactFrames = true;
        Screen.Resize(540, 960);
        Device.Start(Hardware, DataFolder);
    }

    void Record(LogEntry entry)
    {
        log.Enqueue(entry);
        if (entry.Level == LogLevel.Error && !expected.Exists(entry.Message.Contains))
            unexpected.Enqueue(entry.Message);
    }

    void FailOnErrors()
    {
        if (unexpected.IsEmpty)
            return;
        var errors = string.Join('\n', unexpected);
        unexpected.Clear();
        throw new DriveException($"The game logged an error:\n{errors}");
    }
}
