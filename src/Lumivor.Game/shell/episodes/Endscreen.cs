/*
 * Closes the story after its last day with a title card. The general texts come first, then
 * OnCreate calls SetText to retell them for the current day. Show fades the card in, and Close
 * fades it out from whatever opacity it has, so closing during the fade in makes no jump.
 */
namespace Lumivor.Game.Shell.Episodes;

/// <summary>Tells the player that they have played the last day there is.</summary>
public sealed class Endscreen : Component
{
    const string LinkVariable = "endscreenInfoUrl";

    readonly Label title = TitleCard.Title(Translate.makeTranslation("endscreen.headline"));
    readonly Label text = TitleCard.Body(Translate.makeTranslation("endscreen.text"));

    public static SceneObject Build()
    {
        var screen = new Endscreen();
        return TitleCard
            .Build(
                nameof(Endscreen),
                Kit.Icon("sparkle", 160, ThemeType.TextHighlight),
                screen.title,
                screen.text,
                TitleCard.InfoButton("endscreen.info", "link", new InfoUrl(LinkVariable)),
                Kit.Button("Teaser", "endscreen.teaser", null, ButtonKind.Secondary, "external")
                    .With(new RefLinkTeaser("endscreen.teaser.url")),
                Kit.Button("Close", "endscreen.close", Kit.Clicking(screen.Close)).AsBackButton().AsDefaultButton()
            )
            .With(screen);
    }

    /// <summary>
    /// Reads the day at the time of the call, so a later change of day needs another call. Day 12
    /// looks up "endscreen.episode12.headline" and its text.
    /// </summary>
    public void SetText()
    {
        var day = SettingsRow.current_day;
        TitleCard.Retell(title, $"endscreen.episode{day}.headline");
        TitleCard.Retell(text, $"endscreen.episode{day}.text");
    }

    public void Show() => Owner.Fade(0, 1, TitleCard.FadeSeconds);

    /// <summary>Its button promises the phone, which the chat where the story ended is not.</summary>
    public void Close() =>
        Owner
            .Fade(Owner.Opacity, 0, TitleCard.FadeSeconds)
            .Then(() =>
            {
                // Waits for the end of the fade, or the card would vanish at once.
                Owner.Active = false;
                // On the home screen the card only has to go; loading that scene again would be
                // needless.
                if (Scenes.ActiveName != SceneNames.Homescreen)
                    SceneManaging.current.LoadHomescreen();
            });

    protected override void OnCreate() => SetText();
}
