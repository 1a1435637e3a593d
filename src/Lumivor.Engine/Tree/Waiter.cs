using System.Runtime.CompilerServices;

namespace Lumivor.Engine.Tree;

/// <summary>Something a routine awaits. It never resumes the routine once its component is gone.</summary>
public class Waiter : INotifyCompletion
{
    readonly Component owner;
    readonly Routine? routine;

    private protected Component Owner => owner;
    Action? continuation;
    bool cancelled;

    internal Waiter(Component owner)
    {
        this.owner = owner;
        routine = Routine.Of(owner);
    }

    public bool IsCompleted { get; private set; }

    public bool IsPending => !IsCompleted && !cancelled && owner.IsAlive && routine is not { IsStopped: true };

    internal virtual bool KeepsAwake => true;

    /// <summary>Drops the wait: what follows it never runs.</summary>
    public void Cancel() => cancelled = true;

    /// <summary>Runs <paramref name="action"/> when the wait is over; for code that is no routine.</summary>
    public Waiter Then(Action action)
    {
        OnCompleted(action);
        return this;
    }

    public Waiter GetAwaiter() => this;

    public void GetResult() { }

    public void OnCompleted(Action continuation) => this.continuation += continuation;

    /// <summary>Called once a frame while the waiter is scheduled by frame.</summary>
    internal virtual void Tick() => Complete();

    internal void Complete()
    {
        if (!IsPending)
            return;
        IsCompleted = true;
        Guard(continuation);
    }

    private protected void Guard(Action? callback) => Log.Guard(owner, callback, "after a wait");
}

/// <summary>Calls back every frame until the callback says that it is done. Tweens and polls are made of it.</summary>
class FrameWaiter(Component owner, Func<bool> step) : Waiter(owner)
{
    internal override void Tick()
    {
        // A step that throws counts as done, or it would fill the log at frame rate.
        if (Log.GuardStep(Owner, step, "after a wait"))
            Complete();
    }
}

/// <summary>An endless animation. It follows the clock, so it may miss the frames in which nobody could see it.</summary>
sealed class LoopWaiter(Component owner, Func<bool> step) : FrameWaiter(owner, step)
{
    readonly SceneObject animated = owner.Owner;

    internal override bool KeepsAwake => animated.CanShow;
}
