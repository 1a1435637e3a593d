/*
 * Keeps a scrolling column filled with one LanguageBtnItem for each comma-separated code in
 * SettingsRow.language_choices, first on creation and again whenever onSettingsFetched is raised.
 */
namespace Lumivor.Game.Shell.Language;

/// <summary>The first start's list of the languages that the server offers.</summary>
public sealed class LanguageChoiceContainer(SceneObject contentContainer) : Component
{
    public static SceneObject Build()
    {
        var buttons = new Column("Choices", Space.M);
        return new ScrollView("LanguageContainer", buttons) { MaxHeight = 640 }.With(
            new LanguageChoiceContainer(buttons)
        );
    }

    public void OnSettingsUpdated() => SetupChoices();

    public void SetupChoices()
    {
        var choices = SettingsRow.language_choices;
        Log.Info("SetupChoices");
        Log.Info(choices ?? "");
        // Comes before the check, so a repeated event does not add the buttons twice, and null or
        // empty choices leave an empty column rather than outdated buttons.
        CleanupCurrentChoices();
        if (string.IsNullOrEmpty(choices))
            Log.Warning("SetupChoices. Error");
        else
            contentContainer.Holding(choices.Split(',').Select(LanguageBtnItem.Build));
    }

    public void CleanupCurrentChoices() => contentContainer.DestroyChildren();

    protected override void OnCreate()
    {
        Listen(GameEvents.onSettingsFetched, OnSettingsUpdated);
        SetupChoices();
    }
}
