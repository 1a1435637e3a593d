using Lumivor.Game.Shell.Language;

namespace Lumivor.Game.Delivery.Packs;

/// <summary>The first scene. No language pack need exist yet, so nothing on it is translated.</summary>
public static class DownloadDbScene
{
    public static SceneObject[] Build()
    {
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
                LanguageChoiceContainer.Build().Inactive().As(out var languages),
                new SceneObject("Busy") { Height = 260 }
                    .Holding(Kit.Spinner())
                    .As(out var busy)
            )
        );
        var controller = new DbDownloaderController
        {
            notice = notice,
            busyIndicator = busy,
            languageContainer = languages,
            databases = Database.Build().Inactive(),
            repomanager = RepositoryManager.Build().Inactive(),
        };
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
