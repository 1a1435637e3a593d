/*
 * Builds the title screen as one object tree and hands its moving parts to a
 * BackgroundloadController. The order in Build matters: the repository objects join the scene
 * first, the theme is set next, and only then are the coloured labels and buttons made. The As(out
 * ...) calls pick out parts while the tree is being declared, so the controller can be created
 * from them afterwards, and the buttons get their handlers last.
 */
using Lumivor.Game.Shell.Slides;

namespace Lumivor.Game.Delivery.Preload;

/// <summary>The title screen, behind which the story's media are fetched.</summary>
public static class BackgroundloadScene
{
    static readonly string[] taglines = ["start.tagline", "start.tagline.town", "start.tagline.choices"];

    public static SceneObject[] Build()
    {
        // First of all, because the screen takes its colours from the packs that may just have been installed.
        Scenes.Add(RepositoryManager.Build());
        Theme.SetThemeValues(force: true);

        // Progress shares the bottom edge with Buttons. It starts transparent and ignoring input,
        // so until it is shown the buttons stay visible and can be tapped.
        var page = KeyArt.Build(
            "Page",
            new SceneObject("Taglines") { Anchor = Anchor.TopEdge, Margin = new(120, 400, 120) }
                .Holding(
                    taglines.Select(key => KeyArt.Label("Tagline", Text.Body, key).With(new Translate()).Centered())
                )
                .With(new TextFadeSlide()),
            new Column("Buttons", Space.M) { Anchor = Anchor.BottomEdge, Padding = KeyArt.Inset }.Holding(
                Kit.Button("IntroVideoBtn", "start.intro", null, ButtonKind.Secondary, "video").As(out var intro),
                Kit.Button("StartBtn", "start.play", null, icon: "play").As(out var start)
            ),
            new Column("Progress", Space.M)
            {
                Anchor = Anchor.BottomEdge,
                Margin = KeyArt.Inset,
                Padding = Space.L,
                Radius = Rounding.M,
                Fill = KeyArt.Glass,
                Opacity = 0,
                IgnoresInput = true,
            }
                .Holding(
                    new Row(gap: Space.S)
                    {
                        KeyArt.Label("Title", Text.Action, "start.loading").With(new Translate()).Growing(),
                        KeyArt.Label("PercentCount", Text.Action, "0% ").As(out var percent),
                    },
                    new ProgressBar("ProgressBar") { Color = Accent.Gold }.As(out var bar),
                    KeyArt.Label("FileCount", Text.Caption).As(out var files),
                    KeyArt.Label("StatusText", Text.Small).Inactive().As(out var status)
                )
                .As(out var progress)
        );
        // The overlay is created here but joins the page only in the return expression below, and
        // it stays inactive until something activates it.
        var controller = new BackgroundloadController
        {
            audioSource = new AudioSource { Loop = true },
            progressWrapper = progress,
            fileCount = files,
            percentCount = percent,
            statusText = status,
            progressBar = bar,
            startBtn = start,
            introVideoBtn = intro,
            overlay = new SceneObject("Overlay") { Fill = KeyArt.Night }
                .Holding(KeyArt.Logo(), Kit.Spinner())
                .Inactive(),
            Leaving = () => KeyArt.Approach(page, seconds: 2),
        };
        start.Tapped = Kit.Clicking(controller.StartButton);
        intro.Tapped = Kit.Clicking(controller.StartIntro);
        // The filter compares the names of the parts that PhoneScene returns, so it works only
        // while those objects are named after their component types.
        return
        [
            // The story and its music begin with the next scene.
            .. PhoneScene
                .Build(page.Holding(controller.overlay))
                .Where(part => part.Name is not (nameof(BgSoundPlayer) or nameof(NodesController))),
            new SceneObject(nameof(BackgroundloadController)).With(controller.audioSource, controller),
        ];
    }
}
