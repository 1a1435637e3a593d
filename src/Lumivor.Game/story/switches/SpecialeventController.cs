/*
 * Keeps in the database which staged effects are on, and passes changes on to the scene in two
 * steps. onActivateEvent and onDeactivateEvent are requests: their handlers write the status and
 * then raise onStartEvent or onEndEvent, which a scene's effects can follow. OnStart raises
 * onStartEvent again for the rows still active, so an effect carries over into a new scene.
 */
namespace Lumivor.Game.Story.Switches;

/// <summary>Turns staged effects on and off. Each scene has one, which tells the scene of the effects that are on.</summary>
public sealed class SpecialeventController : Component
{
    const int Inactive = 0;
    const int Active = 1;

    public static readonly Signal<string> onActivateEvent = new();
    public static readonly Signal<string> onDeactivateEvent = new();
    public static readonly Signal<string> onStartEvent = new();
    public static readonly Signal<string> onEndEvent = new();

    /// <summary>The events that were active when the scene started.</summary>
    public IReadOnlyList<Specialevent> eventList { get; private set; } = [];

    public static void DispatchActivateEvent(string name) => onActivateEvent.Raise(name);

    public static void DispatchDeactivateEvent(string name) => onDeactivateEvent.Raise(name);

    public static void DispatchStartEvent(string name) => onStartEvent.Raise(name);

    /// <summary>
    /// Raised alone, this leaves the status active, and the effect comes back with the next scene;
    /// DispatchDeactivateEvent also saves the end.
    /// </summary>
    public static void DispatchEndEvent(string name) => onEndEvent.Raise(name);

    public static void ActivateEvent(string name)
    {
        Log.Info("ActivateEvent ActivateEvent ActivateEvent ");
        specialeventRepository.Update($"status = {Active}", $"name = {name}");
        DispatchStartEvent(name);
    }

    public static void EndEvent(string name)
    {
        specialeventRepository.Update($"status = {Inactive}", $"name = {name}");
        DispatchEndEvent(name);
    }

    protected override void OnCreate()
    {
        Listen(onActivateEvent, ActivateEvent);
        Listen(onDeactivateEvent, EndEvent);
    }

    protected override void OnStart()
    {
        // A snapshot: events switched on or off later do not change this list.
        eventList = [.. specialeventRepository.All.Where(row => row.status == Active)];
        foreach (var specialEvent in eventList)
            DispatchStartEvent(specialEvent.name ?? "");
    }
}
