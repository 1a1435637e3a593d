using System.Globalization;
using Lumivor.Game.Shell.Mail;

namespace Lumivor.Game.Delivery.Packs;

/// <summary>The way out of a damaged savegame: a new game beside it, or quitting to mend it by hand.</summary>
public sealed partial class DbDownloaderController
{
    public required SceneObject damageChoices { get; init; }

    // The language chosen in the game is stored in the damaged file, so the system's is the best guess.
    static bool SystemIsGerman => CultureInfo.CurrentUICulture.TwoLetterISOLanguageName == "de";

    public void StartNewGame()
    {
        string kept;
        try
        {
            kept = DatabaseFile.Savegame.SetAside();
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"The damaged savegame could not be moved aside: {error.Message}");
            Show(notice.Text + "\n\n" + error.Message);
            return;
        }
        Log.Warning($"A new game begins. The damaged savegame is kept as {kept}");
        // The new game's first mail is unread, as on a first start.
        Prefs.DeleteKey(MailDetail.FirstMailKey);
        (damageChoices.Active, notice.Active, busyIndicator.Active) = (false, false, true);
        Run(InitDbRferesh);
    }

    public void Quit() => Device.Quit();

    void OfferWayOut(DamagedSavegameException damage)
    {
        StayOn(damage.NoticeIn(SystemIsGerman ? "de" : "en"));
        damageChoices.Part<SceneObject>("NewGame").Caption().Text = SystemIsGerman
            ? "Neues Spiel beginnen"
            : "Start a new game";
        damageChoices.Part<SceneObject>("Quit").Caption().Text = SystemIsGerman ? "Beenden" : "Quit";
        damageChoices.Active = true;
    }
}
