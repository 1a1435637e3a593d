namespace Lumivor.Engine.Core;

/// <summary>
/// Work that runs off the main thread. Its result arrives on the main thread, and a headless run waits for it before the
/// clock moves on, so the game never depends on how fast the machine is.
/// </summary>
public static class Work
{
    static readonly List<(Task Task, Action Deliver)> inFlight = [];

    public static Task<T> Run<T>(Func<T> work) => Track(Task.Run(work));

    public static Task Run(Action work) => Track(Task.Run(work));

    /// <summary>Adopts a task that does not need the main thread to finish. Call it on the main thread.</summary>
    public static Task<T> Track<T>(Task<T> task)
    {
        var result = new TaskCompletionSource<T>();
        Adopt(task, () => result.SetFromTask(task));
        return result.Task;
    }

    public static Task Track(Task task)
    {
        var result = new TaskCompletionSource();
        Adopt(task, () => result.SetFromTask(task));
        return result.Task;
    }

    /// <summary>Blocks until all work has ended. The next frame then delivers it in the order it was started.</summary>
    public static bool WaitForAll(TimeSpan limit)
    {
        Task[] tasks;
        lock (inFlight)
            tasks = [.. inFlight.Select(entry => entry.Task)];
        return tasks.Length == 0 || Task.WaitAny([Task.WhenAll(tasks)], limit) == 0;
    }

    static void Adopt(Task task, Action deliver)
    {
        lock (inFlight)
            inFlight.Add((task, deliver));
        // The empty post only wakes the loop; delivery is the frame's job.
        task.ContinueWith(_ => MainThread.Post(() => { }), TaskScheduler.Default);
    }

    internal static void DeliverFinished()
    {
        List<(Task Task, Action Deliver)> finished;
        lock (inFlight)
        {
            if (inFlight.Count == 0)
                return;
            finished = inFlight.FindAll(entry => entry.Task.IsCompleted);
            inFlight.RemoveAll(finished.Contains);
        }
        foreach (var (_, deliver) in finished)
            Log.Guard(nameof(Work), deliver);
    }
}
