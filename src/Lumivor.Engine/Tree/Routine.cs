namespace Lumivor.Engine.Tree;

/// <summary>A running <c>async</c> method of a component.</summary>
public sealed class Routine
{
    [ProcessWide]
    static readonly AsyncLocal<Routine?> running = new();

    readonly Component owner;
    bool ended;

    internal Routine(Component owner, Func<Task> body)
    {
        this.owner = owner;
        _ = Run(body);
    }

    public bool IsRunning => !ended && owner.IsAlive;

    internal bool IsStopped { get; private set; }

    /// <summary>Ends the routine at the wait it stands in, along with the tweens it began.</summary>
    public void Stop() => IsStopped = ended = true;

    /// <summary>The routine in which the component's code is running, if it is one of its own.</summary>
    internal static Routine? Of(Component component) => running.Value?.owner == component ? running.Value : null;

    async Task Run(Func<Task> body)
    {
        running.Value = this;
        try
        {
            await body();
        }
        catch (Exception error)
        {
            Log.Error($"{owner} (routine)", error);
        }
        ended = true;
    }
}
