namespace Lumivor.Engine.Tree;

// Every wait and tween starts at once, awaited or not, and ends with the component.
public partial class Component
{
    /// <summary>Runs <paramref name="body"/> now, up to its first wait. A failure in it is logged.</summary>
    public Routine Run(Func<Task> body) => new(this, body);

    public Waiter Wait(float seconds) => Scheduler.After(seconds, new Waiter(this));

    /// <summary>
    /// Like <see cref="Wait(float)"/>, but the clock stands still for it while <paramref name="held"/> says so. It asks
    /// ten times a second, so that the window may sleep in between.
    /// </summary>
    public Waiter Wait(float seconds, Func<bool> held)
    {
        const double step = 0.1;
        var done = new Waiter(this);
        Count(seconds);
        return done;

        void Count(double left)
        {
            if (left <= Scheduler.Tolerance)
            {
                done.Complete();
                return;
            }
            var (started, length) = (Time.Now, Math.Min(left, step));
            Wait((float)length).Then(() => Count(held() ? left : left - (Time.Now - started)));
        }
    }

    public Waiter NextFrame() => Scheduler.FromNextFrame(new Waiter(this));

    public Waiter EndOfFrame() => Scheduler.AtEndOfFrame(new Waiter(this));

    /// <summary>Asks once a frame, from the next one on.</summary>
    public Waiter WaitUntil(Func<bool> condition) => Scheduler.FromNextFrame(new FrameWaiter(this, condition));

    /// <summary>Calls <paramref name="step"/> now with 0, then every frame with a value that ends at exactly 1.</summary>
    public Waiter Tween(float seconds, Action<float> step, Func<float, float>? ease = null)
    {
        var start = Time.Now;
        if (IsAlive)
            step(0);
        return WaitUntil(() =>
        {
            var elapsed = Time.Now - start;
            var done = elapsed + Scheduler.Tolerance >= seconds;
            step(done ? 1 : (ease ?? Ease.Linear)((float)(elapsed / seconds)));
            return done;
        });
    }

    /// <summary>Swings from 0 to 1 and back until it is cancelled; each way takes <paramref name="seconds"/>.</summary>
    public Waiter Pulse(float seconds, Action<float> step, Func<float, float>? ease = null) =>
        Repeat(2 * seconds, t => step((ease ?? Ease.Linear)(1 - MathF.Abs(2 * t - 1))));

    /// <summary>Runs from 0 to 1 over and over until it is cancelled. On a hidden object it lets the window sleep.</summary>
    public Waiter Repeat(float seconds, Action<float> step)
    {
        var start = Time.Now;
        if (IsAlive)
            step(0);
        return Scheduler.FromNextFrame(new LoopWaiter(this, Advance));

        bool Advance()
        {
            step((float)((Time.Now - start) / seconds % 1));
            return false;
        }
    }

    /// <summary>Awaits a task on this component's behalf: nothing follows if the component is gone by then.</summary>
    public async Task WaitFor(Task task)
    {
        var alive = new Waiter(this);
        await task.ConfigureAwait(
            ConfigureAwaitOptions.ContinueOnCapturedContext | ConfigureAwaitOptions.SuppressThrowing
        );
        alive.Complete();
        await alive;
        await task;
    }

    public async Task<T> WaitFor<T>(Task<T> task)
    {
        await WaitFor((Task)task);
        return await task;
    }
}
