/*
 * Holds a new player's answers while the onboarding slides run and stores them together at the
 * end. The slides call the setters, then SlideTo, which refuses to leave the gender or name slide
 * unanswered. Its Finish value shows the veil and leads to FinishGenderChoice, which writes
 * everything in one transaction, starts a chapter and points the player to the mail. OnCreate
 * skips all this for a player who is already set up, and otherwise holds the story.
 */
using Lumivor.Game.Shell.Slides;

namespace Lumivor.Game.Shell.Onboarding;

/// <summary>Collects a new player's gender, name and orientation, stores them and starts the first chapter.</summary>
public sealed class GenderChoice(SlideShow slider, SceneObject loadoverlay) : Component
{
    public const string ObjectName = "GenderChoiceContainer";
    public const string Male = "male";
    public const string Female = "female";
    public const int GenderSlide = 0;
    public const int NameSlide = 1;
    public const int GreetingSlide = 2;
    public const int OrientationSlide = 3;
    /// <summary>
    /// Not a slide index: SlideTo takes it as the request to finish.
    /// </summary>
    public const int Finish = 99;

    /// <summary>
    /// Keeps the chosen option rather than the result. With Male stored, orientation is "homo"
    /// while gender is Male and turns to "hetero" if the player goes back and picks Female.
    /// </summary>
    string drawnTo = "";
    bool finish;

    /// <summary>Whether the player has been through this scene.</summary>
    public static bool IsComplete =>
        !string.IsNullOrEmpty(SettingsRow.username)
        && IsAnswered(VariablesRepository.Gender)
        && IsAnswered(VariablesRepository.Orientation);

    public Signal onFinishGenderChoice { get; } = new();

    public OptionPair genderOptions { get; } = new("Ich bin ein Mann", "Ich bin eine Frau");

    public OptionPair orientationOptions { get; } =
        new("Ich fühle mich zu Männern hingezogen", "Ich fühle mich zu Frauen hingezogen");

    public string name { get; private set; } = "";

    public string gender { get; private set; } = "";

    /// <summary>Follows from both choices, since the player can go back and change the gender.</summary>
    public string orientation =>
        drawnTo == "" ? ""
        : drawnTo == gender ? "homo"
        : "hetero";

    public void DispatchFinishGenderChoice() => onFinishGenderChoice.Raise();

    /// <returns>Whether the name was accepted; otherwise the previous one stays.</returns>
    public bool SetName(string value)
    {
        if (PlayerName.Accept(value) is not { } accepted)
            return false;
        name = accepted;
        return true;
    }

    public void SetMaleGender() => genderOptions.Choose(gender = Male);

    public void SetFemaleGender() => genderOptions.Choose(gender = Female);

    /// <summary>
    /// Marks the option only and leaves orientation as it was; SetMaleOrientationGender also
    /// records the answer.
    /// </summary>
    public void SetMaleOrientation() => orientationOptions.Choose(Male);

    public void SetFemaleOrientation() => orientationOptions.Choose(Female);

    public void SetMaleOrientationGender()
    {
        SetMaleOrientation();
        drawnTo = Male;
    }

    public void SetFemaleOrientationGender()
    {
        SetFemaleOrientation();
        drawnTo = Female;
    }

    /// <summary>Moves on, unless the slide that shows still lacks its answer.</summary>
    public void SlideTo(int index)
    {
        // The orientation slide is not checked here but in FinishGenderChoice.
        if ((slider.currentIndex == GenderSlide && gender == "") || (slider.currentIndex == NameSlide && name == ""))
            return;
        if (index != Finish)
            slider.DispatchSlide(index);
        else if (!finish)
        {
            loadoverlay.Active = true;
            // The finish flag is still false during this wait, so a second tap can schedule a
            // second call, which the check at the top of FinishGenderChoice then drops.
            Wait(0.2f).Then(FinishGenderChoice);
        }
    }

    public void FinishGenderChoice()
    {
        if (finish)
            return;
        // Returns before the finish flag is set, so the player can answer and try again once the
        // veil is gone.
        if (slider.currentIndex == OrientationSlide && orientation == "")
        {
            loadoverlay.Active = false;
            return;
        }
        finish = true;
        // A player who counts as onboarded must also have a chapter.
        Database.Transaction(() =>
        {
            settingsRepository.Update($"username = {name}");
            variablesRepository.SetValue(VariablesRepository.Gender, gender);
            variablesRepository.SetValue(VariablesRepository.Orientation, orientation);
            variablesRepository.SetValue("language", SettingsRow.language);
            // StartChapter may yield null; the chapter with the id CHAPTER_START_MALE is then
            // used.
            ChaptersController.DispatchNewChapter(
                chaptersRepository.StartChapter() ?? chaptersRepository.FindById(Config.CHAPTER_START_MALE)
            );
        });
        // Comes after the transaction, when the new gender has been stored.
        Translate.SetGenderValue(force: true);
        DispatchFinishGenderChoice();
        loadoverlay.Active = false;
        Wait(0.2f)
            .Then(() =>
                AppController.Tell(
                    "Eine neue E-Mail",
                    "Du hast eine ungelesene Nachricht.",
                    SceneManaging.current.LoadMail
                )
            );
    }

    /// <summary>
    /// A finished player is hidden at once and sent to the home screen. For a new one the story
    /// stays held until MailDetail clears the flag on opening the first mail.
    /// </summary>
    protected override void OnCreate()
    {
        if (IsComplete)
        {
            Owner.Opacity = 0;
            Scenes.Load(SceneNames.Homescreen);
        }
        else
            NodesController.stopManuelly = true;
    }

    /// <summary>
    /// A variable with no row counts as answered; a row whose value is null or empty does not.
    /// </summary>
    static bool IsAnswered(string variable) => variablesRepository.FindByName(variable) is null or { value: [_, ..] };
}
