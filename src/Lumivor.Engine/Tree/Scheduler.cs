/*
 * Lets waiters run at the right point of a frame: RunFrame ticks the per-frame ones and then
 * completes the due timers, and RunEndOfFrame completes the third list. Scheduling only appends to
 * these shared lists. Timers and per-frame entries carry the frame they were added in, so neither
 * runs before a later one.
 */
namespace Lumivor.Engine.Tree;

/// <summary>Holds every waiter until its time or frame has come.</summary>
static class Scheduler
{
    /// <summary>Sixty frames of 1/60 s must count as one second, whatever the rounding.</summary>
    public const double Tolerance = 1e-5;

    static readonly List<(double Due, long Frame, Waiter Waiter)> timers = [];
    static readonly List<(long Frame, Waiter Waiter)> eachFrame = [];
    static readonly List<Waiter> endOfFrame = [];

    /// <summary>
    /// An overdue timer gives 0, not a negative wait. A per-frame waiter that need not keep awake,
    /// such as a loop that cannot show, does not count, so alone it gives infinity.
    /// </summary>
    public static double IdleSeconds =>
        eachFrame.Exists(entry => entry.Waiter.KeepsAwake) || endOfFrame.Count > 0 ? 0
        : timers.Count > 0 ? Math.Max(0, timers.Min(timer => timer.Due) - Time.Now)
        : double.PositiveInfinity;

    public static Waiter After(float seconds, Waiter waiter)
    {
        timers.Add((Time.Now + seconds, Time.Frame, waiter));
        return waiter;
    }

    public static Waiter FromNextFrame(Waiter waiter)
    {
        eachFrame.Add((Time.Frame, waiter));
        return waiter;
    }

    public static Waiter AtEndOfFrame(Waiter waiter)
    {
        endOfFrame.Add(waiter);
        return waiter;
    }

    public static void RunFrame()
    {
        // By index: whatever runs may schedule more, which then waits for the next frame.
        for (var i = 0; i < eachFrame.Count; i++)
            if (eachFrame[i] is var (frame, waiter) && frame < Time.Frame && waiter.IsPending)
                waiter.Tick();

        // Copied to a list first, because a continuation may add timers, which would break a
        // running enumeration.
        if (timers.Exists(IsDue))
            foreach (var timer in timers.Where(IsDue).OrderBy(timer => timer.Due).ToList())
                timer.Waiter.Complete();

        eachFrame.RemoveAll(entry => !entry.Waiter.IsPending);
        timers.RemoveAll(timer => !timer.Waiter.IsPending);
    }

    public static void RunEndOfFrame()
    {
        // Waiters added during these completions lie beyond this count and stay for the next call.
        var count = endOfFrame.Count;
        for (var i = 0; i < count; i++)
            endOfFrame[i].Complete();
        endOfFrame.RemoveRange(0, count);
    }

    static bool IsDue((double Due, long Frame, Waiter Waiter) timer) =>
        timer.Frame < Time.Frame && timer.Due <= Time.Now + Tolerance;
}
