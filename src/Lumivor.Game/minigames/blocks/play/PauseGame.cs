/*
 * Ties the pause to the dialog's visibility: showing it saves the game and stops the clock, hiding
 * it lets the clock run again. Resume and the close button therefore need nothing but Deactivate.
 */
using Lumivor.Game.Minigames.Blocks.Look;
using Lumivor.Game.Minigames.Blocks.Options;

namespace Lumivor.Game.Minigames.Blocks.Play;

/// <summary>Holds the game. Going home keeps it for later; a restart gives it up.</summary>
public sealed class PauseGame : BlockScreen
{
    public PauseGame() =>
        Become(
            BlockKit.Dialog(
                "PauseGame",
                BlockKit.Title("mg2_txtPaused"),
                Deactivate,
                BlockKit.Button("Resume", "mg2_txtResume", Deactivate, icon: "play"),
                BlockKit.Button("Restart", "mg2_txtRestart", Restart, BlockKit.Plain, "refresh"),
                BlockKit.Button("Home", "mg2_txtHome", () => Ui.OpenHomeScreenFromPauseGame(), BlockKit.Plain, "home"),
                SettingsScreen.Switches()
            )
        );

    protected override void OnShown() => Ui.gameScreen.PauseGame();

    protected override void OnHidden() => Ui.gameScreen.ResumeGame();

    void Restart()
    {
        Deactivate();
        // Showing this dialog saved the running game. Unless that save is cleared before the
        // restart, StartGamePlay would load it again.
        GamePlayUI.ClearProgress();
        Ui.OpenHomeScreenFromGameOver(restartGame: true);
    }
}
