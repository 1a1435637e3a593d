namespace Lumivor.Game.Shell.Episodes;

/// <summary>Announces the next story day, which begins when the player closes it.</summary>
public sealed class Episodestartscreen : Component
{
    /// <summary>The kind of the tutorials row whose status is the last day started.</summary>
    public const string InfoKind = "episodeinfo";

    const string PictureVariable = "episodeInfoImage";
    const string VideoButton = "Preview";

    readonly Label title = TitleCard.Title(Translate.makeTranslation("startscreen.headline"));
    readonly Label description = TitleCard.Body(Translate.makeTranslation("startscreen.text"));
    readonly Label number = Kit.Label("Day", Text.Display with { Size = 150 }).Centered().Inactive();
    bool closing;

    /// <summary>0 until the screen is set up; closing it then starts no day.</summary>
    public int currentDay { get; private set; }

    public static SceneObject Build(Action? playVideo)
    {
        var screen = new Episodestartscreen();
        return TitleCard
            .Build(
                nameof(Episodestartscreen),
                new Column("Emblem")
                {
                    Kit.Translated("startscreen.episode", Text.Action, ThemeType.TextHighlight).Centered(),
                    screen.number,
                },
                screen.title,
                screen.description,
                playVideo is null
                    ? null
                    : Kit.Button(
                        VideoButton,
                        "startscreen.video",
                        Kit.Clicking(playVideo),
                        ButtonKind.Secondary,
                        "video"
                    ),
                TitleCard.InfoButton("startscreen.picture", "image", new InfoImage(PictureVariable)),
                // Closing the screen is what starts the day, so the back key does it too.
                Kit.Button("Start", "startscreen.start", Kit.Clicking(screen.OnClick)).AsBackButton().AsDefaultButton()
            )
            .With(screen);
    }

    public void Setup(int day)
    {
        currentDay = day;
        (number.Text, number.Active) = ($"{day}", true);
        TitleCard.Retell(title, $"startscreen.episode{day}.headline");
        TitleCard.Retell(description, $"startscreen.episode{day}.text");
    }

    public void HideVideoButton() =>
        Owner.Descendants().FirstOrDefault(each => each.Name == VideoButton)?.Active = false;

    public void OnClick() => Close();

    public void Close()
    {
        if (closing)
            return;
        closing = true;
        Owner.Fade(1, 0, TitleCard.FadeSeconds).Then(Leave);
    }

    void Leave()
    {
        // First, so that a failure below leaves no invisible screen that swallows every tap.
        Owner.Active = false;
        Database.Transaction(() =>
        {
            tutorialsRepository.Update($"status = {currentDay}", $"kind = {InfoKind}");
            if (currentDay != 0)
                SettingsController.DispatchStartEpisode(currentDay);
        });
        if (currentDay > 1 && MediaIsMissing())
            Scenes.Load(SceneNames.Backgroundload);
        else
            NodesController.DispatchNextMessage();
    }

    static bool MediaIsMissing()
    {
        return backgroundloadsRepository.FindAllBackgroundToLoad(SettingsRow.language, SettingsRow.current_day).Count
            > 0;
    }
}
