/*
 * Checks that tutorials and special events are saved before they are announced, and announced
 * again in each new scene while they are active. NextScene brings up new controllers, and the
 * listeners note what they hear in a shared list.
 */
namespace Lumivor.Game.Tests.Story.Switches;

public sealed class SwitchTests : IDisposable
{
    readonly TestGame game = new(new Tutorials { id = 1, kind = "shop" }, new Specialevent { id = 1, name = "storm" });
    readonly List<string> heard = [];

    public SwitchTests() => NextScene();

    public void Dispose() => game.Dispose();

    [Fact]
    public void ATutorialIsWrittenThenAnnouncedInEverySceneUntilItEnds()
    {
        TutorialsController.onStartTutorial.Add(kind => heard.Add($"start {kind} {tutorialsRepository.All[0].status}"));
        TutorialsController.onEndTutorial.Add(kind => heard.Add($"end {kind} {tutorialsRepository.All[0].status}"));

        // The tutorial is not active yet, so this must announce nothing.
        TutorialsController.DeactivateIfActive("shop");
        TutorialsController.DispatchActivateTutorial("shop");
        NextScene();
        TutorialsController.DeactivateIfActive("shop");
        NextScene();

        // The handlers read the status during the event, so it must be written by then. The first
        // start comes from the dispatch, the second from the new scene; the scene after the end
        // adds nothing.
        Assert.Equal(["start shop 1", "start shop 1", "end shop 2"], heard);
    }

    [Fact]
    public void AnEventIsWrittenThenAnnouncedInEverySceneUntilItEnds()
    {
        SpecialeventController.onStartEvent.Add(name =>
            heard.Add($"start {name} {specialeventRepository.All[0].status}")
        );
        SpecialeventController.onEndEvent.Add(name => heard.Add($"end {name} {specialeventRepository.All[0].status}"));

        SpecialeventController.DispatchActivateEvent("storm");
        NextScene();
        SpecialeventController.DispatchDeactivateEvent("storm");
        NextScene();

        Assert.Equal(["start storm 1", "start storm 1", "end storm 0"], heard);
    }

    [Fact]
    public void AnEventIsAnnouncedEvenIfThePackHasNoTableForIt()
    {
        Database.GetDbManager().Execute($"DROP TABLE specialevent");
        game.AddRows();
        // Without the table no status can be kept, so the name alone must carry the announcement.
        SpecialeventController.onStartEvent.Add(heard.Add);

        SpecialeventController.DispatchActivateEvent("storm");

        Assert.Equal(["storm"], heard);
    }

    void NextScene() => game.Show(new SceneObject().With(new TutorialsController(), new SpecialeventController()));
}
