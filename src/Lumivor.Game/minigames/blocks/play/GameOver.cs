/*
 * Fills a result dialog, celebrates a new highscore and asks the controller to finish the session.
 * SetGameData must run before the screen is shown, because OnShown reads from txtHighscore whether
 * there is a record. While awaitsResult is set, a request error is taken to be about finishing the
 * game and is shown to the player. The buttons and the back action all end in Leave.
 */
using Lumivor.Game.Minigames.Blocks.Link;
using Lumivor.Game.Minigames.Blocks.Look;
using Lumivor.Puzzles.Blocks;

namespace Lumivor.Game.Minigames.Blocks.Play;

/// <summary>Shows the result of a game and reports it to the server.</summary>
public sealed class GameOver : BlockScreen
{
    public const string CountKey = "gameOverId";

    readonly Label txtGameOveTitle = BlockKit.Title();
    readonly Label txtScore = new Label("Score", new(150, 800)) { Color = Accent.Gold }.Centered();
    readonly Label txtLines = BlockKit.Paragraph();
    readonly Label txtHighscore = BlockKit.Title("mg2_txtNewHighscore");
    readonly SceneObject panel;
    bool awaitsResult;

    public GameOver()
    {
        panel = Kit.ButtonRow(
            BlockKit.Button("Home", "mg2_txtHome", () => Leave(restartGame: false), BlockKit.Plain),
            BlockKit.Button("Replay", "mg2_txtReplay", () => Leave(restartGame: true))
        );
        var result = BlockKit.Panel("Result").Holding(txtHighscore, txtScore, txtLines);
        Become(
            BlockKit.Dialog(
                "GameOver",
                txtGameOveTitle,
                close: null,
                new Picture("Trophy", "Images/Blocks/trophy", 260),
                result,
                panel
            )
        );
    }

    public int gameOverId { get; private set; }

    public override bool ShowsBalance => true;

    public void SetGameData(GameOverReason reason, int score, int lines, GameMode mode)
    {
        Log.Info($"GameOver. SetGameData. reason: {reason}, mode: {mode}");
        txtGameOveTitle.SetTextWithTag(InGameMessage.TagOf(reason));
        txtScore.Text = BlockKit.Number(score);
        txtLines.SetFormattedTextWithTag("mg2_txtLines", lines);
        // Equalling the highscore is not a new one, and without a player the comparison with null
        // is false.
        txtHighscore.Active = score > Minigame2Controller.minigame2Player?.highscore;
        // Goes on from the stored count, and keeps the new number both in Prefs and as this game's
        // id.
        Prefs.SetInt(CountKey, gameOverId = Prefs.GetInt(CountKey) + 1);
    }

    public override void OnBack() => Leave(restartGame: false);

    protected override void OnCreate() => Listen(GameEvents.onMinigame2RequestError, OnFinishSessionError);

    protected override void OnShown()
    {
        // Set before the request, so that an error raised during the call is still reported.
        awaitsResult = true;
        Minigame2Controller.current?.FinishGameSession();
        // The label's state doubles as the record flag, so an ordinary result gets no fanfare or
        // confetti.
        if (!txtHighscore.Active)
            return;
        BlockSounds.Play("Fanfare");
        Ui.RuntimeEffectSpawnParent.Confetti(
            new(Screen.Width / 2, Screen.Height * 0.35f),
            BlockTheme.Current.Palette.Select(Colors.Rgb)
        );
    }

    /// <summary>
    /// An error that comes after the screen has closed is not shown.
    /// </summary>
    protected override void OnHidden() => awaitsResult = false;

    void OnFinishSessionError()
    {
        if (awaitsResult)
            Ui.infoPopupScreen.ShowError("Spiel konnte nicht beendet werden");
        // Cleared after the first error, so that a further one does not open the popup again.
        awaitsResult = false;
    }

    static void Leave(bool restartGame) => Ui.OpenHomeScreenFromGameOver(restartGame);
}
