namespace Lumivor.Game.Shell.Mail;

/// <summary>An opened mail. Reading the first one lets the story begin.</summary>
/// <param name="playerPrefReadKey">The preference that records the reading; empty for none.</param>
/// <param name="toggleContent">The address block.</param>
public sealed class MailDetail(string playerPrefReadKey, SceneObject toggleContent) : RestingOverlay
{
    public const string FirstMailKey = "is_read_1";
    public const string AddressHint = "open_mailaddress";

    const float FadeSeconds = 0.2f;

    /// <summary>Holds the story again for a player who quit between the onboarding and the first mail.</summary>
    public static void HoldStoryUntilRead() =>
        NodesController.stopManuelly |=
            Prefs.GetInt(FirstMailKey) == 0
            && nodesRepository.FindAllUsedNodes().TrueForAll(node => node.status == "open");

    public void Show()
    {
        CheckPlayerPrefReadKey();
        MoveIn(FadeSeconds);
    }

    public void Hide() => FadeOut(FadeSeconds);

    public void ToggleContent()
    {
        toggleContent.Active = !toggleContent.Active;
        TutorialsController.DispatchDeactivateTutorial(AddressHint);
    }

    public void CheckPlayerPrefReadKey()
    {
        if (playerPrefReadKey.Length == 0)
            return;
        if (playerPrefReadKey == FirstMailKey)
            NodesController.stopManuelly = false;
        Prefs.SetInt(playerPrefReadKey, 1);
        Prefs.Save();
    }
}
