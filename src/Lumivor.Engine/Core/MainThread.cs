using System.Collections.Concurrent;

namespace Lumivor.Engine.Core;

/// <summary>Brings work from other threads, and the continuations of tasks, back to the game's thread.</summary>
public static class MainThread
{
    static Context? context;
    static Thread? thread;

    /// <summary>Whether the calling thread is the game's, or there is none yet.</summary>
    public static bool IsCurrent => thread is null || thread == Thread.CurrentThread;

    /// <summary>Makes the calling thread the game's. <paramref name="wake"/> rouses a sleeping loop.</summary>
    public static void Install(Action? wake = null)
    {
        context = new Context(wake);
        thread = Thread.CurrentThread;
        SynchronizationContext.SetSynchronizationContext(context);
    }

    public static void Post(Action action) => context?.Post(_ => action(), null);

    internal static bool HasWork => context is { Queue.IsEmpty: false };

    internal static void Pump()
    {
        // What is posted meanwhile waits for the next frame, so a callback that posts itself cannot hang this one.
        for (var left = context?.Queue.Count ?? 0; left > 0 && context!.Queue.TryDequeue(out var action); left--)
            Log.Guard(nameof(MainThread), action);
    }

    sealed class Context(Action? wake) : SynchronizationContext
    {
        public ConcurrentQueue<Action> Queue { get; } = new();

        public override void Post(SendOrPostCallback callback, object? state)
        {
            Queue.Enqueue(() => callback(state));
            wake?.Invoke();
        }

        public override SynchronizationContext CreateCopy() => this;
    }
}
