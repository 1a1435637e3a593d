/*
 * Puts up the import screen and starts the import when it opens. Build makes one status label and
 * hands it both to the page and to the component, so what Import.StartImport writes there is what
 * the player sees. The username field and the reset row work apart from the import, writing
 * straight to the settings row.
 */
namespace Lumivor.Game.Delivery.Importer;

/// <summary>Runs the import as soon as it opens, and shows how far it has come.</summary>
public sealed class ImportScene(Label text) : Component
{
    public static SceneObject[] Build()
    {
        var status = Kit.Label("Status", Text.Title, text: Translate.makeTranslation("import.idle"));
        status.Padding = Space.L;
        var username = Kit.Field("Username");
        username.Submitted = SetUsername;
        return PhoneScene.Build(
            Kit.SectionPage(
                    Kit.Header("import.title"),
                    Kit.Section("import.status", status),
                    Kit.Section(
                        "import.player",
                        Kit.Explained("import.username", username),
                        Kit.ListRow("ResetUserData", "undo", "import.reset").OnTap(Kit.Clicking(ResetUserData))
                    )
                )
                .With(new ImportScene(status))
        );
    }

    public static void ResetUserData() => settingsRepository.Update($"app_id = '', currency = 20");

    public static void SetUsername(string text) => settingsRepository.Update($"username = {text}");

    protected override void OnStart() => Import.StartImport(text);
}
