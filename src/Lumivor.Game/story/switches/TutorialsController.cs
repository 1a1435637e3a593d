namespace Lumivor.Game.Story.Switches;

/// <summary>Turns hints on and off. Each scene has one, which tells the scene's markers of the hints that are on.</summary>
public sealed class TutorialsController : Component
{
    const int Active = 1;
    const int Done = 2;

    public static readonly Signal<string> onActivateTutorial = new();
    public static readonly Signal<string> onDeactivateTutorial = new();
    public static readonly Signal<string> onStartTutorial = new();
    public static readonly Signal<string> onEndTutorial = new();

    /// <summary>The tutorials that were active when the scene started.</summary>
    public IReadOnlyList<Tutorials> tutorialList { get; private set; } = [];

    public static void DispatchActivateTutorial(string kind) => onActivateTutorial.Raise(kind);

    public static void DispatchDeactivateTutorial(string kind) => onDeactivateTutorial.Raise(kind);

    public static void DispatchStartTutorial(string kind) => onStartTutorial.Raise(kind);

    public static void DispatchEndTutorial(string kind) => onEndTutorial.Raise(kind);

    public static bool IsActive(string kind) =>
        tutorialsRepository.All.Any(row => row.kind == kind && row.status == Active);

    /// <summary>Ends a hint that is showing, and leaves one that is still to come as it is.</summary>
    public static void DeactivateIfActive(string kind)
    {
        if (IsActive(kind))
            DispatchDeactivateTutorial(kind);
    }

    public static void ActivateTutorial(string kind)
    {
        tutorialsRepository.Update($"status = {Active}", $"kind = {kind}");
        // Shown once saved: after a refused write the hint stays as the file has it.
        Database.AfterCommit(() => DispatchStartTutorial(kind));
    }

    public static void EndTutorial(string kind)
    {
        Log.Info("Endtutorial " + kind);
        tutorialsRepository.Update($"status = {Done}", $"kind = {kind}");
        Database.AfterCommit(() => DispatchEndTutorial(kind));
    }

    protected override void OnCreate()
    {
        Listen(onActivateTutorial, ActivateTutorial);
        Listen(onDeactivateTutorial, EndTutorial);
    }

    protected override void OnStart()
    {
        tutorialList = [.. tutorialsRepository.All.Where(row => row.status == Active)];
        foreach (var tutorial in tutorialList)
            DispatchStartTutorial(tutorial.kind ?? "");
    }
}
