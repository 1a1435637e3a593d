namespace Lumivor.Game.Messenger.Tabs;

/// <summary>Ends the hints that a return to the messenger has made pointless.</summary>
public sealed class Main : Component
{
    protected override void OnStart()
    {
        TutorialsController.DispatchDeactivateTutorial("game_rankinglist");
        TutorialsController.DispatchDeactivateTutorial("rankinglist");
    }
}
