using Lumivor.Game.Shell.Mail;

namespace Lumivor.Game.Profile.Setting;

/// <summary>Puts the story back to its beginning. What the player earned and bought stays.</summary>
public sealed class RestartGame : Component
{
    public void RestartGamePopup() =>
        AppController.AskBeforeLoss("restart.headline", "restart.text", () => Run(ResetGameDb));

    public async Task ResetGameDb()
    {
        AppController.ShowLoading();
        await ResetGameDbExec();
        await ReloadFirstScene(2);
    }

    /// <summary>Resets the progress in one transaction, and ends with the databases closed.</summary>
    /// <param name="alsoSet">Settings columns that must change together with it.</param>
    public static async Task ResetGameDbExec(Sql? alsoSet = null)
    {
        Database.Close();
        Database.Open();
        // The new game begins with the first mail unread again, so that the story waits for it and points on to the
        // messenger. Forgotten first: a reset that fails then only asks for the mail to be opened once more.
        Prefs.DeleteKey(MailDetail.FirstMailKey);
        Database.Transaction(() =>
        {
            chaptersRepository.Restart();
            chatTypesRepository.Restart();
            galleriesRepository.Restart();
            mediaRepository.Restart();
            nodesRepository.Restart();
            tutorialsRepository.Restart();
            specialeventRepository.Restart();
            variablesRepository.Restart();
            gamecategoriesRepository.Restart();
            gamelevelsRepository.Restart();
            ActivateData();
            if (alsoSet is not null)
                settingsRepository.Update(alsoSet);
        });
        NodesController.ForgetGame();
        await Scenes.Root.Script.Wait(1.5f);
        Database.Close();
    }

    public static void ActivateData() =>
        settingsRepository.StartAnew(
            $"""
            username = '', wait_for_node = 0, completed_episode = 0, node_time = NULL, activationcode_call = '',
            language = NULL, dbversion_lang = 0
            """
        );

    // On the root: the game has no language now, so it must reach the first scene even if this one is left.
    public static async Task ReloadFirstScene(float delay)
    {
        await Scenes.Root.Script.Wait(delay);
        Database.Close();
        await Scenes.Root.Script.Wait(1);
        Log.Info("RESTART GAME DONE");
        Scenes.Load(SceneNames.DownloadDb);
    }
}
