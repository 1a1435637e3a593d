/*
 * Walks through the questions a new player answers: gender, name and orientation, then the
 * handover to the story. The constructor seeds the variables that store the answers, the
 * characters whose names are taken and a first chapter, and then opens the scene. Tests either tap
 * through the slides or call GenderChoice directly, and read the result from its name, the
 * variable rows or the scene that follows. Finishing starts the first chapter and holds the story
 * until the first mail is read.
 */
using Lumivor.Game.Shell.Onboarding;

namespace Lumivor.Game.Tests.Shell.Onboarding;

public sealed class OnboardingTests : PhoneTest
{
    public OnboardingTests()
    {
        // The variable rows must exist in this order, because a later test compares their values
        // as one list. The chat names are those a player might try to take.
        game.AddRows(
            new Variables { id = 1, name = "geschlecht" },
            new Variables { id = 2, name = "popup_orientierung" },
            new Variables { id = 3, name = "language" },
            new Chat_types { id = 1, name = "Sara" },
            new Chat_types { id = 2, name = "Kim" },
            new Chat_types { id = 3, name = "Dr. Pahl" },
            new Chat_types { id = 4, name = "Team Berta" },
            new Chat_types { id = 5, name = "El Tango" },
            new Chat_types { id = 6, name = "Alex" },
            new Chapters
            {
                id = 100,
                sort = 1,
                day = "1",
                chat_type_id = 1,
            },
            Pack.Node(100, "text")
        );
        settingsRepository.Update($"language = 'de'");
        Open(SceneNames.GenderChoice);
    }

    /// <summary>
    /// Looked up on each use, since reopening the scene builds a new object, and it fails unless
    /// there is exactly one.
    /// </summary>
    static GenderChoice Choice => Scenes.Root.GetAll<GenderChoice>().Single();

    /// <summary>
    /// Case, spaces and punctuation are ignored when a name is compared, but it must match as a
    /// whole: "tango" passes beside "El Tango". Kim and Alex are accepted although chats bear those
    /// names. An accepted name gets a capital first letter and otherwise stays as typed.
    /// </summary>
    [Theory]
    [InlineData("sara", "Before", true)]
    [InlineData("SARA ", "Before", true)]
    [InlineData(" ", "Before", false)]
    [InlineData("kim", "Kim", false)]
    [InlineData("ALEX", "ALEX", false)]
    [InlineData("mcKay", "McKay", false)]
    [InlineData("o'Neil", "O'Neil", false)]
    [InlineData("dr. pahl", "Before", true)]
    [InlineData(" EL TANGO ", "Before", true)]
    [InlineData("Team Berta", "Before", true)]
    [InlineData("team berta", "Before", true)]
    [InlineData("Team  Berta", "Before", true)]
    [InlineData("Team Bert", "Team Bert", false)]
    // Spaces and punctuation do not make another name.
    [InlineData("Dr Pahl", "Before", true)]
    [InlineData("dr.pahl", "Before", true)]
    [InlineData("DR.  PAHL", "Before", true)]
    [InlineData("tango", "Tango", false)]
    public void RefusesTheNamesOfCharacters(string typed, string kept, bool refused)
    {
        // Stored as "Before", so finding that value afterwards means the typed name was not taken.
        // A blank name is dropped in the same way, but without the message.
        Choice.SetName("before");
        Choice.SetName(typed);
        game.Wait(0.5);

        Assert.Equal(kept, Choice.name);
        Assert.Equal(refused, game.Sees("Dein Name ist bereits vergeben"));
    }

    [Fact]
    public void EachQuestionNeedsItsAnswer()
    {
        Choice.SlideTo(1);
        game.Wait(0.5);
        game.Tap("/Slide_gender/male");
        game.Tap("/Slide_gender/Next");

        game.Type("Sara");
        game.PressKey(Key.Enter);
        // The name is refused, so moving on brings up the popup instead of the greeting.
        Choice.SlideTo(2);
        game.Tap("/Popup/Yes");
        game.Tap("/Slide_name/Name");
        // Typing continues after the refused text, which turns it into "Sarah", a free name.
        game.Type("h");
        game.PressKey(Key.Enter);
        game.Tap("/Slide_greeting/Next");
        game.Wait(0.5);

        // Jumping to the end does not help while the orientation is unanswered.
        Choice.SlideTo(GenderChoice.Finish);
        game.Wait(1);
        Assert.False(GenderChoice.IsComplete);
        game.Tap("/Slide_orientation/male");
        game.Tap("/Finish");
        game.See("Eine neue E-Mail");
        Assert.Equal(("Sarah", "male_gay"), (SettingsRow.username, Translate.gender));
    }

    /// <summary>
    /// The long name with a space wraps at full size, while twenty wide letters without a break
    /// have to shrink, though not below 44.
    /// </summary>
    [Theory]
    [InlineData("Robin", 80)]
    [InlineData("Wilhelmine Wolkenweh", 80)]
    [InlineData("WMWMWMWMWMWMWMWMWMWM", 44)]
    public void TheGreetingTakesTwoLinesAtMost(string name, float size)
    {
        game.AddRows(
            new Texts
            {
                id = 1,
                identifier = "onboarding.greeting.title",
                language = "de",
                text = "Hallo, %s!",
            }
        );
        Open(SceneNames.GenderChoice);
        Choice.SetFemaleGender();
        Choice.SlideTo(GenderChoice.NameSlide);
        Choice.SetName(name);
        Choice.SlideTo(GenderChoice.GreetingSlide);
        game.Wait(0.5);

        var headline = Shown<Label>("/Slide_greeting/Headline");
        // Measures one line in the style the headline ended up with. The limit of 2.5 lines leaves
        // room for two but not for three.
        var line = new Label("", headline.Style, "Ag").PreferredHeight(headline.CanvasBounds.Width);
        Assert.Contains(name, headline.Text);
        Assert.InRange(headline.CanvasBounds.Height, 0, 2.5f * line);
        Assert.True(headline.Style.Size >= size, $"{headline.Style.Size}");
    }

    [Theory]
    [InlineData("male", "hetero")]
    [InlineData("female", "homo")]
    public void TheOrientationFollowsAGenderThatIsChangedAfterwards(string gender, string orientation)
    {
        Action[] choices = [Choice.SetFemaleGender, Choice.SetMaleGender];
        // Picks the opposite gender first, so that the orientation is answered under the wrong
        // one. For "male" the order is female, attracted to women, then male, which must give
        // "hetero" and not the earlier "homo".
        choices[gender == "male" ? 0 : 1]();
        Choice.SetFemaleOrientationGender();
        choices[gender == "male" ? 1 : 0]();
        Choice.SetName("Robin");
        Choice.FinishGenderChoice();

        Assert.Equal([gender, orientation, "de"], variablesRepository.All.Select(row => row.value));
    }

    [Fact]
    public void FinishesOnceAndHoldsTheStoryForTheFirstMail()
    {
        var started = new List<int?>();
        ChaptersController.onNewChapter.Add((chapter, _) => started.Add(chapter?.id));
        Choice.SetMaleGender();
        Choice.SetName("Robin");
        Choice.SetFemaleOrientationGender();
        Choice.SlideTo(GenderChoice.Finish);
        // Reaching the end twice must still start chapter 100 a single time.
        Choice.SlideTo(GenderChoice.Finish);
        game.Tap("/Popup/Yes");
        game.AwaitScene(SceneNames.Mail);

        Assert.Equal([100], started);
        Assert.True(NodesController.stopManuelly);

        // Released by hand, so that the check at the end can tell whether reopening would hold the
        // story again. With the questions answered, the scene passes straight on to the home
        // screen.
        NodesController.stopManuelly = false;
        Open(SceneNames.GenderChoice);
        Assert.Equal(SceneNames.Homescreen, Scenes.ActiveName);
        Assert.False(NodesController.stopManuelly);
    }
}
