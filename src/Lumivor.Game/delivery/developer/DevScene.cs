/*
 * Builds the page of the developer app, on which a tapped row runs an operation on the current
 * AppController. The rows come from three helpers, two of which build on the first: Tool runs the
 * operation at once, Reporting adds a message after it, and Erasing puts a question before it and
 * loads a scene after it.
 */
using Lumivor.Game.Profile.Setting;

namespace Lumivor.Game.Delivery.Developer;

/// <summary>The developer app.</summary>
public static class DevScene
{
    const int Grant = 100;

    public static SceneObject[] Build() =>
        PhoneScene.Build(
            Kit.SectionPage(
                Kit.Header("dev.title"),
                Kit.Section(
                    "dev.game",
                    Reporting("bics", "gift", app => app.testcurrency(Grant)),
                    Reporting("diamonds", "diamond", app => app.testcurrency2(Grant)),
                    Reporting("levels", "unlock", app => app.unlocklevels()),
                    Tool("ads", "search", app => app.OpenAdInspector()),
                    Kit.Explained(
                        "dev.clock",
                        Kit.Field("Seconds")
                            .As(out var seconds)
                            .With(new ChangeStringVariable(seconds, "seconds_per_node"))
                    )
                ),
                Kit.Section(
                    "dev.content",
                    Tool("schema", "wrench", _ => Scenes.Load(SceneNames.Dbpatch)),
                    Erasing("import", "download", _ => { }, SceneNames.Import)
                ),
                Kit.Section(
                    "dev.erase",
                    Erasing("prefs", "trash", app => app.resetPlayerPrefs(), SceneNames.Homescreen),
                    // The first scene puts a missing file in order again.
                    Erasing("savegame", "trash", app => app.deleteSavegame(), SceneNames.DownloadDb),
                    Erasing("database", "trash", app => app.deleteMainDb(), SceneNames.DownloadDb)
                ),
                Kit.Label("Version", Text.Small, ThemeType.TextSecondary).Centered().With(new CurrentVersion())
            )
        );

    static Row Tool(string name, string icon, Action<AppController> operation) =>
        Kit.ListRow("Dev_" + name, icon, "dev." + name)
            .OnTap(
                Kit.Clicking(() =>
                {
                    // The controller is looked up at the tap, not when the page is built; without
                    // one the tap does nothing.
                    if (AppController.current is { } app)
                        operation(app);
                })
            );

    /// <summary>
    /// The two delegates are joined into one that calls them in order, so an operation that throws
    /// leaves the message untold.
    /// </summary>
    static Row Reporting(string name, string icon, Action<AppController> operation) =>
        Tool(name, icon, operation + (_ => AppController.Tell("dev." + name, "dev.done")));

    /// <summary>
    /// The tap itself only asks; the operation and the scene change wait in the callback given to
    /// AskBeforeLoss. The import row passes an empty operation, so its callback does no more than
    /// load the scene.
    /// </summary>
    static Row Erasing(string name, string icon, Action<AppController> operation, string nextScene) =>
        Tool(
            name,
            icon,
            app =>
                AppController.AskBeforeLoss(
                    "dev." + name,
                    "dev.confirm",
                    () =>
                    {
                        // The operation comes first so that the next scene starts from what it has
                        // left behind.
                        operation(app);
                        Scenes.Load(nextScene);
                    }
                )
        );
}
