/*
 * Checks the circles that point the player to something new, and the buttons that open a link held
 * in a variable. A circle belongs to one kind of tutorial: TutorialsController announces the start
 * and end of a kind, and the circle answers by changing its opacity.
 */
namespace Lumivor.Game.Tests.Shell.Hints;

public sealed class HintTests : IDisposable
{
    readonly TestGame game = new(
        new Tutorials { id = 1, kind = "shop" },
        Pack.Variable(1, "site", "https://example.org/a")
    );

    public void Dispose() => game.Dispose();

    [Fact]
    public void CirclesOfOneKindPulseUntilItEndsAndLetTapsThrough()
    {
        var button = Kit.Button("Shop", null, () => TutorialsController.DispatchDeactivateTutorial("shop"))
            .WithHint("shop");
        var pulsing = button.Part<SceneObject>(nameof(TutorialCircle));
        var (still, other) = (TutorialCircle.Build("shop", animation: false), TutorialCircle.Build("mail"));
        game.Show(new SceneObject().With(new TutorialsController()).Holding(button, still, other));
        Assert.Equal([0, 0, 0], Opacities());

        TutorialsController.DispatchActivateTutorial("shop");
        Assert.Equal([1, 1, 0], Opacities());
        // Samples taken every half second show a pulse of two seconds: from 1 down to 0 after one
        // second and back to 1 after two. The circle built without animation keeps its full size.
        foreach (var scale in (float[])[0.5f, 0, 0.5f, 1, 0.5f])
        {
            game.Wait(0.5);
            Assert.Equal(scale, pulsing.Scale.X, 0.05f);
            Assert.Equal(Vector2.One, still.Scale);
        }

        // The circle lies on the button, so this tap also proves that it lets input through to the
        // action that ends the kind.
        game.Tap("/Shop");
        Assert.Equal([0, 0, 0], Opacities());
        game.Wait(1);
        var rested = pulsing.Scale;
        game.Wait(0.5);
        Assert.Equal(rested, pulsing.Scale);

        float[] Opacities() => [pulsing.Opacity, still.Opacity, other.Opacity];
    }

    [Fact]
    public void ACircleMadeAfterTheAnnouncementShowsToo()
    {
        // No circle exists yet to hear this, so the later one has to look up the state by itself.
        TutorialsController.ActivateTutorial("shop");

        var circle = Scenes.Add(TutorialCircle.Build("shop"));
        game.Step();

        Assert.Equal(1, circle.Opacity);
    }

    [Theory]
    [InlineData("site", "https://example.org/a")]
    [InlineData("unknown", null)]
    public void AnInfoLinkOpensWhatItsVariableNames(string variable, string? opened)
    {
        game.Show(Kit.Button("Info", null, null).With(new InfoUrl(variable)));

        game.Tap("/Info");

        Assert.Equal(opened, game.Hardware.OpenedLinks.SingleOrDefault());
    }
}
