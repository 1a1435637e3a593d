/*
 * Lays out the start screen and connects it to the DbDownloaderController that drives it. The
 * notice, the damage choices and the language list begin hidden, with only the spinner showing;
 * the controller switches them as the start proceeds. The same objects go to the controller and
 * into the returned scene, so its changes appear on screen.
 */
using Lumivor.Game.Shell.Language;

namespace Lumivor.Game.Delivery.Packs;

/// <summary>The first scene. No language pack need exist yet, so nothing on it is translated.</summary>
public static class DownloadDbScene
{
    public static SceneObject[] Build()
    {
        // The two damage buttons have no captions yet, because OfferWayOut sets them in the
        // system's language. It finds them by the names NewGame and Quit, as the wiring below
        // does, so a renamed button must change in each place.
        var canvas = KeyArt.Build(
            "Canvas",
            new Column("Status", Space.L) { Anchor = Anchor.BottomEdge, Padding = KeyArt.Inset }.Holding(
                new Label("Notice", Text.Caption)
                {
                    Color = KeyArt.Ink,
                    Fill = KeyArt.Glass,
                    Border = (Accent.Danger, 3),
                    Radius = Rounding.M,
                    Padding = Space.L,
                }
                    .Centered()
                    .Inactive()
                    .As(out var notice),
                new Column("DamageChoices", Space.M)
                {
                    Kit.Button("NewGame", null, null),
                    Kit.Button("Quit", null, null, ButtonKind.Secondary),
                }
                    .Inactive()
                    .As(out var damageChoices),
                LanguageChoiceContainer.Build().Inactive().As(out var languages),
                new SceneObject("Busy") { Height = 260 }
                    .Holding(Kit.Spinner())
                    .As(out var busy)
            )
        );
        // Both managers start inactive: OpenDatabases activates the databases before opening them,
        // and the repositories only once that has succeeded.
        var controller = new DbDownloaderController
        {
            notice = notice,
            busyIndicator = busy,
            languageContainer = languages,
            damageChoices = damageChoices,
            databases = Database.Build().Inactive(),
            repomanager = RepositoryManager.Build().Inactive(),
        };
        // The handlers come last because the controller needs the finished column before it can
        // exist.
        damageChoices.Part<SceneObject>("NewGame").Tapped = Kit.Clicking(controller.StartNewGame);
        damageChoices.Part<SceneObject>("Quit").Tapped = Kit.Clicking(controller.Quit);
        return
        [
            controller.databases,
            controller.repomanager,
            new SceneObject(nameof(NetworkManager)).With(new NetworkManager()),
            new SceneObject(nameof(DbDownloaderController)).With(controller),
            new SceneObject(nameof(SettingsController)).With(new SettingsController { noEvents = true }),
            PushNotificationService.Build(),
            canvas,
        ];
    }
}
