using Lumivor.Game.Messenger.Calls;
using Lumivor.Game.Minigames.Codes;

namespace Lumivor.Game.Shell.Dialpad;

/// <summary>Decides what the typed number means: a story call, any other call, or a code.</summary>
public sealed class NumberpadSubmit(TextField input) : Component
{
    string Typed => input.Text.Trim();

    public void CheckCallCode()
    {
        Owner.Bounce();
        AppController.current?.PlayGlobalSound("Click");
        if (Typed == "")
            return;
        if (StoryCall() is { } row)
            StoryStep.Attempt(() => AppController.current?.StartCall(NodesController.LoadMessage(row), true));
        else
            AppController.current?.StartCall(Call.NumberPrefix + Typed, Typed, MediaKind.Audio, true);
    }

    public void CheckChapterCode() => CheckCode(PromocodesControlller.CheckChaptercode);

    // An empty pad would ask the server, and it would say that the code does not exist.
    public void CheckPromocodeCode() => CheckCode(PromocodesControlller.CheckPromocode);

    void CheckCode(Action<string> check)
    {
        AppController.current?.PlayGlobalSound("Click");
        if (Typed == "")
            AppController.Tell("Fehler", "code_empfy_phone");
        else
            check(Typed);
    }

    Nodes? StoryCall() =>
        SettingsRow.activationcode_call?.Split(',').Contains(Typed) == true
        && ChaptersController.currentChapter is { } chapter
            ? nodesRepository.GetNodeByPhonenumber(Typed, chapter.sort)
            : null;
}
