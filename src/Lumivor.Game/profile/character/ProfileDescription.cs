/*
 * Builds a dialog with a chat's avatar, name and long text, and fades it in and out on request.
 * Build creates the label first, then the component that will fill it, because the Close button
 * needs that component's Hide. The text is looked up only in OnStart.
 */
namespace Lumivor.Game.Profile.Character;

/// <summary>The panel with a character's long description.</summary>
public sealed class ProfileDescription(Chat_types chatType, Label descriptionField) : RestingOverlay
{
    const float FadeSeconds = 0.2f;

    public static SceneObject Build(Chat_types chat)
    {
        var text = Kit.Label("Description", Text.Body, ThemeType.TextSecondary).Centered();
        var panel = new ProfileDescription(chat, text);
        return Kit.Dialog(
                nameof(ProfileDescription),
                ProfileAvatar.Build(chat, 220),
                Kit.Label("Username", Text.Headline, text: Translate.OrAsIs(chat.name)).Centered(),
                Kit.Scrolling(text),
                Kit.Button("Close", "Okay", Kit.Clicking(panel.Hide)).AsBackButton().AsDefaultButton()
            )
            .With(panel);
    }

    public void Show() => MoveIn(FadeSeconds);

    public void Hide() => FadeOut(FadeSeconds);

    protected override void OnStart() => descriptionField.Text = Description(chatType.description);

    static string Description(string? key)
    {
        Log.Info("SetDescription #1 " + key);

        // The reverse of the avatars' suffix, and packs rely on it.
        var male = variablesRepository.IsDrawnToWomen();
        Log.Info(male ? "SetDescription #3. Male" : "SetDescription #4. Female");
        // A key "bio" is tried as "bio_m" or "bio_f". The pattern accepts only a text with at
        // least one character, so null and an empty text both fall through to the key without
        // suffix.
        if (Translate.makeTranslation(key + (male ? "_m" : "_f"), keyReturnByFalse: false) is [_, ..] gendered)
            return gendered;
        Log.Info("SetDescription #5. Default Text");
        return Translate.OrAsIs(key);
    }
}
