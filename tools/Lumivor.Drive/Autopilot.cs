using Lumivor.Game.Shell.Home;
using Pointer = Lumivor.Engine.Input.Pointer;

namespace Lumivor.Drive;

/// <summary>
/// Plays from any savegame and any screen to the end screen, through the pointer and the keyboard. It reads the savegame
/// to learn where the story waits and remembers nothing, so its choices are the same however often it is interrupted.
/// </summary>
public sealed partial class Autopilot(HeadlessHost game)
{
    const double GlanceSeconds = 0.2;
    const double StuckSeconds = 300;

    static readonly string[] alwaysTapped = ["/Language_de", "/StartBtn", "/Episodestartscreen/Start", "/Accept"];

    // And the answers, which the autopilot opens itself: the back key would only fold them away.
    static readonly string[] waysOutOfAScreen = ["Back", "Home", "Pause", "AnswerPanel"];

    public static bool IsAtTheEnd =>
        GlobalVariables.Get<bool>(GlobalVariables.EndscreenShowed)
        && SettingsRow.completed_episode >= settingsRepository.singleEntityTexts.day_max;

    static bool IsStarting => Scenes.ActiveName is "" or SceneNames.DownloadDb or SceneNames.Backgroundload;

    public void PlayToTheEnd() => PlayUntil(() => IsAtTheEnd);

    /// <summary>Plays until <paramref name="done"/> holds, which is asked between moves.</summary>
    /// <exception cref="DriveException">The story has stopped moving.</exception>
    public void PlayUntil(Func<bool> done) => Steer(FollowStory, done);

    /// <summary>Goes to the front screen of one of the phone's apps.</summary>
    public void Open(string app) => Steer(() => IsIn(app), () => PhoneApp.Current?.SceneName == app);

    /// <param name="towardsGoal">Makes a move when nothing else asks for attention.</param>
    void Steer(Action towardsGoal, Func<bool> done)
    {
        var (reached, since) = (-1, Time.Now);
        while (!done())
        {
            if (!IsStarting && nodesRepository.GetMaxSort() is var newest && newest != reached)
                (reached, since) = (newest, Time.Now);
            if (Time.Now - since > StuckSeconds)
                throw new DriveException($"The story is stuck in \"{Scenes.ActiveName}\": {Describe()}");
            Move(towardsGoal);
            game.Wait(GlanceSeconds);
        }
    }

    static string Describe() =>
        (
            IsStarting
                ? ""
                : $"chapter {ChaptersController.currentChapter?.id}, waiting for node {SettingsRow.wait_for_node}, "
        ) + $"showing {string.Join(" | ", Sight.Texts)}";

    void Move(Action towardsGoal)
    {
        if (Scenes.IsLoading || LeaveBlockPuzzle() || TapAny(alwaysTapped))
            return;
        // The chosen chapter stays on the card, alone.
        if (game.CanTap("/ChooseChapterPopup/Second") && TapAny("/ChooseChapterPopup/First"))
            return;
        if (Scenes.ActiveName == SceneNames.TileBlast && (ConfirmRepair() || PlayLevel()))
            return;
        if (Pointer.FindBackButton() is { } dialog && !waysOutOfAScreen.Contains(dialog.Name))
            GoBack();
        else if (Scenes.ActiveName == SceneNames.GenderChoice)
            Onboard();
        else if (!IsStarting)
            towardsGoal();
    }

    /// <summary>The story never needs this puzzle, and the back key does not lead out of it.</summary>
    bool LeaveBlockPuzzle() =>
        Scenes.ActiveName == SceneNames.BlockPuzzle
        && TapAny("/Leave", "/Home", "/Close", "/Ok", "/Continue", "/Pause");

    void Onboard()
    {
        if (Choose("/Slide_gender/female", "/Slide_gender/Next") || TapAny("/Slide_greeting/Next"))
            return;
        if (!Fill("/Slide_name/Name", "Robin", "/Slide_name/Next"))
            Choose("/Slide_orientation/male", "/Finish");

        bool Choose(string option, string next) => TapAny(option) && TapAny(next);
    }

    /// <summary>Takes a step towards the app's front screen, and answers whether that shows already.</summary>
    bool IsIn(string app)
    {
        if (PhoneApp.Current?.SceneName == app)
            return true;
        if (!TapAny("/App_" + app))
            GoBack();
        return false;
    }

    void GoBack() => game.PressKey(Key.Escape);

    bool Fill(string field, string text, string confirm)
    {
        if (!TapAny(field))
            return false;
        game.PressKey(Key.A, KeyModifiers.Control);
        Keyboard.Type(text);
        TapAny(confirm);
        return true;
    }

    /// <summary>Taps the first target that is within reach and at rest. It never waits for one to come.</summary>
    bool TapAny(params string[] targets)
    {
        foreach (var target in targets)
        {
            if (Sight.Locate(target) is not { } point)
                continue;
            game.Wait(GlanceSeconds);
            if (Sight.Locate(target) is { } now && Vector2.Distance(now, point) < 8)
                game.TapAt(now);
            return true;
        }
        return false;
    }
}
