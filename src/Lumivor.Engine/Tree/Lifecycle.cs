/*
 * Components queue here when they begin running unstarted; StartNew drains the queue and lists
 * those that override OnUpdate, and Update then calls the listed ones.
 */
using System.Reflection;

namespace Lumivor.Engine.Tree;

/// <summary>Starts new components and updates those that ask for it.</summary>
static class Lifecycle
{
    [ProcessWide]
    static readonly Dictionary<Type, bool> hasUpdate = [];
    static readonly Queue<Component> unstarted = [];
    static readonly List<Component> updating = [];

    public static bool IsBusy => unstarted.Count > 0 || updating.Exists(component => component.IsRunning);

    public static void QueueStart(Component component) => unstarted.Enqueue(component);

    public static void StartNew()
    {
        // A component switched off and on before its start is queued twice, but TryStart succeeds
        // only once, so it is listed once. One that is off now is dropped, and Sync queues it
        // again when it next runs.
        while (unstarted.TryDequeue(out var component))
            if (component.TryStart() && HasUpdate(component.GetType()))
                updating.Add(component);
    }

    public static void Update()
    {
        // Disabled components stay listed, since a started one is never queued again.
        updating.RemoveAll(component => !component.IsAlive);
        for (var i = 0; i < updating.Count; i++)
            updating[i].Update();
    }

    // Only components that override OnUpdate keep the window awake.
    static bool HasUpdate(Type type)
    {
        // The reflection lookup runs once per type; an override inherited from an intermediate
        // class counts too.
        if (!hasUpdate.TryGetValue(type, out var has))
            hasUpdate[type] = has =
                type.GetMethod("OnUpdate", BindingFlags.Instance | BindingFlags.NonPublic, [])?.DeclaringType
                != typeof(Component);
        return has;
    }
}
