namespace Lumivor.Engine.Tree;

/// <summary>
/// Behaviour attached to a scene object. It is created when its object is first active in a scene and started before the
/// next frame; all components of a scene are created before any of them starts.
/// </summary>
public partial class Component
{
    SceneObject? owner;
    Action? unsubscribe;
    bool created;
    bool started;

    public SceneObject Owner => owner ?? throw new InvalidOperationException($"{this} is on no scene object yet.");

    public bool IsAlive { get; private set; } = true;

    /// <summary>Enabled, on an active object in a scene.</summary>
    public bool IsRunning { get; private set; }

    /// <summary>A disabled component gets no updates. Its routines and subscriptions go on.</summary>
    public bool Enabled
    {
        get;
        set
        {
            field = value;
            Sync();
        }
    } = true;

    public void Destroy()
    {
        if (!IsAlive)
            return;
        IsAlive = false;
        Sync();
        unsubscribe?.Invoke();
        if (created)
            Call(static component => component.OnDestroy(), nameof(OnDestroy));
        owner?.Forget(this);
    }

    /// <summary>Subscribes until this component is destroyed.</summary>
    public void Listen<THandler>(SignalBase<THandler> signal, THandler handler)
        where THandler : Delegate
    {
        if (!IsAlive)
            return;
        signal.Add(handler);
        unsubscribe += () => signal.Remove(handler);
    }

    public override string ToString() => owner is null ? GetType().Name : $"{GetType().Name} on {owner.Path}";

    /// <summary>
    /// For singletons: lets the object survive scene loads and answers true, or destroys it when <paramref name="first"/>
    /// is still alive.
    /// </summary>
    protected bool KeepIfFirst(Component? first)
    {
        if (first is { IsAlive: true })
            Owner.Destroy();
        else
            Owner.KeepAcrossScenes();
        return IsAlive;
    }

    protected virtual void OnCreate() { }

    protected virtual void OnEnable() { }

    protected virtual void OnStart() { }

    /// <summary>Runs every frame and so keeps the window from sleeping: prefer a routine, or disable when idle.</summary>
    protected virtual void OnUpdate() { }

    protected virtual void OnDisable() { }

    protected virtual void OnDestroy() { }

    internal void AttachTo(SceneObject sceneObject) => owner = sceneObject;

    /// <summary>Catches up with the state of the object.</summary>
    internal void Sync()
    {
        if (!created && IsAlive && owner is { IsInPlay: true })
        {
            created = true;
            Call(static component => component.OnCreate(), nameof(OnCreate));
        }

        var running = IsAlive && Enabled && owner is { IsInPlay: true };
        if (running == IsRunning)
            return;
        IsRunning = running;
        if (running && !started)
            Lifecycle.QueueStart(this);
        if (running)
            Call(static component => component.OnEnable(), nameof(OnEnable));
        else
            Call(static component => component.OnDisable(), nameof(OnDisable));
    }

    internal bool TryStart()
    {
        if (started || !IsRunning)
            return false;
        started = true;
        Call(static component => component.OnStart(), nameof(OnStart));
        return true;
    }

    internal void Update()
    {
        if (IsRunning)
            Call(static component => component.OnUpdate(), nameof(OnUpdate));
    }

    // As Log.Guard does, but through a cached delegate: one made from each hook would be garbage at every call.
    void Call(Action<Component> hook, string during)
    {
        try
        {
            hook(this);
        }
        catch (Exception error)
        {
            Log.Error($"{this} ({during})", error);
        }
    }
}
