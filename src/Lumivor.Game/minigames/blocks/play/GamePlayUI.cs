/*
 * Drives one game from start to end. StartGamePlay loads the saved game or deals a new one, after
 * which moves arrive through OnShapePlaced and, in timed mode, seconds run off in RunCountdown.
 * Whichever of the two finds that the game has ended calls TryRescueGame, which shows the banner
 * and then opens the rescue offer or goes to OnGameOver. The game under ProgressKey is written
 * after a move, on a pause and after a rescue, and is cleared as soon as the game ends.
 */
using Lumivor.Game.Minigames.Blocks.Link;
using Lumivor.Game.Minigames.Blocks.Look;
using Lumivor.Game.Minigames.Common;
using Lumivor.Puzzles.Blocks;

namespace Lumivor.Game.Minigames.Blocks.Play;

/// <summary>The game screen: runs the countdown, keeps an interrupted game, and leads to rescue or game over.</summary>
public sealed partial class GamePlayUI : BlockScreen
{
    public const string ProgressKey = "mg2_progress";
    const string BombTipKey = "mg2_bombTip";
    const float NoPauseSeconds = 5;

    /// <summary>Deals two bars that make a row, so that a new player starts with a success.</summary>
    const int FirstGameSeed = 267;

    public static readonly Signal<GameMode> OnGameStartedEvent = new();
    public static readonly Signal OnShapePlacedEvent = new();
    public static readonly Signal<GameMode> OnGameOverEvent = new();
    public static readonly Signal<GameMode, bool> OnGamePausedEvent = new();

    readonly TimeModeProgressBar timeModeProgresssBar = new();
    readonly InGameMessage inGameMessage = new();
    readonly Label txtScore = new Label("Score", new(104, 800)).Centered();
    readonly Label txtBest = new("Best", Text.Title) { Color = Accent.Gold };
    Waiter? countdown;
    /// <summary>
    /// Counts the score label up after a move; countdown above is the game clock.
    /// </summary>
    Waiter? counting;
    bool paused;

    public GamePlayUI()
    {
        var header = new SceneObject("Header") { Padding = (Space.L, 0) }.Holding(
            txtScore,
            BlockKit.RoundButton("Pause", "pause", OnPauseButtonPressed).Set(pause => pause.Anchor = Anchor.Left),
            new Row(gap: Space.XS) { Anchor = Anchor.Right }.Holding(Kit.TintedIcon("crown", Accent.Gold, 52), txtBest)
        );
        Become(
            new Column("GamePlay", Space.L) { Justify = Align.Center }.Holding(
                header,
                timeModeProgresssBar,
                gamePlay.View,
                gamePlay.Layer,
                inGameMessage
            )
        );
    }

    public GamePlay gamePlay { get; } = new(cellSide: 120);
    public GameMode currentGameMode { get; private set; }
    public GameOverReason currentGameOverReason { get; private set; }
    public int totalLinesCompleted => gamePlay.Game?.Lines ?? 0;
    public int Score => gamePlay.Game?.Score ?? 0;

    public static void ClearProgress() => Prefs.DeleteKey(ProgressKey);

    public float GetRemainingTimer() => gamePlay.Game?.Seconds ?? 0;

    public int GetBoardSize() => currentModeSettings.BoardSize;

    /// <summary>
    /// A saved game goes first, and a new one is dealt when Load gives null. Whoever wants a fresh
    /// game must therefore clear the progress beforehand, as RestartGame does.
    /// </summary>
    public void StartGamePlay(GameMode gameMode)
    {
        (currentGameMode, paused) = (gameMode, false);
        // Until GameOver.CountKey has been stored, new games use the fixed seed; after that the
        // seed is random.
        var seed = Prefs.HasKey(GameOver.CountKey) ? Chance.Source.Next() : FirstGameSeed;
        var game = BlockGame.Load(currentModeSettings, Prefs.GetString(ProgressKey)) ?? new(currentModeSettings, seed);
        gamePlay.Show(game);
        ShowScore(game.Score);
        timeModeProgresssBar.Active = gameMode == GameMode.Timed;
        RunCountdown();
        OnGameStartedEvent.Raise(gameMode);
        ShowInitialTip();
    }

    public void ShowInitialTip()
    {
        if (currentGameMode == GameMode.Timed)
            Ui.ShowTimeModeTip();
    }

    /// <summary>
    /// Both waiters go before the board is emptied: the countdown holds on to its game and would
    /// keep ticking it, and the score tween would run towards a Score that now reads 0.
    /// </summary>
    public void ResetGame()
    {
        countdown?.Cancel();
        counting?.Cancel();
        gamePlay.Show(null);
    }

    public void RestartGame()
    {
        ClearProgress();
        ResetGame();
        StartGamePlay(currentGameMode);
    }

    /// <summary>
    /// Ignored once the game has ended, and in timed mode below NoPauseSeconds: at 4.9 s left the
    /// button does nothing.
    /// </summary>
    public void OnPauseButtonPressed()
    {
        if (
            gamePlay.Game is { End: null }
            && (currentGameMode != GameMode.Timed || GetRemainingTimer() >= NoPauseSeconds)
        )
            Ui.pauseGameScreen.Activate();
    }

    /// <summary>
    /// RescueGame calls this too, with a game that has ended. Save then writes nothing, so the
    /// progress cleared by TryRescueGame stays cleared.
    /// </summary>
    public void PauseGame()
    {
        SaveProgress();
        Ui.HideTip();
        SetPaused(true);
    }

    public void ResumeGame() => SetPaused(false);

    /// <summary>
    /// Called once for an ended game, by the countdown or by OnShapePlaced. The reason is stored
    /// first because OnGameOver reads it later, perhaps after the player has declined the rescue.
    /// </summary>
    public void TryRescueGame(GameOverReason reason) =>
        Run(async () =>
        {
            currentGameOverReason = reason;
            gamePlay.CancelDrag();
            Ui.HideTip();
            // At once, or quitting during the banner would take the last move back.
            ClearProgress();
            BlockSounds.Play(reason == GameOverReason.BOMB_BLAST ? "Blast" : "Lost");
            Detonate();
            inGameMessage.ShowMessage(reason);
            // Long enough for the banner, which takes about 1.4 s: 0.2 in, 1 held and 0.2 out.
            await Wait(1.5f);
            if (CanRescueGame())
                Ui.rescueGameScreen.Offer(reason);
            else
                OnGameOver();
        });

    public void OnRescueCancelled() => OnGameOver();

    /// <summary>Saves the game as the rescue will leave it, for a payment to commit with it before the board shows it.</summary>
    public void SaveRescuedProgress()
    {
        // The rescue is applied to the copy, so the game on screen stays ended until
        // OnRescueSuccessful. Without a game nothing is saved.
        var rescued = gamePlay.Game?.Copy();
        rescued?.Rescue();
        Save(rescued);
    }

    /// <summary>
    /// Does not restart the clock itself: that follows when RescueGame hides and calls ResumeGame.
    /// </summary>
    public void OnRescueSuccessful()
    {
        if (gamePlay.Game is not { } game)
            return;
        // Read before Rescue changes the seconds, as the gain shown is the difference.
        var before = game.Seconds;
        gamePlay.Shatter(game.Rescue(), Effects.CenterOf(gamePlay.Board));
        SaveProgress();
        gamePlay.Show(game);
        ShowGainedTime(game.Seconds - before);
        BlockSounds.Play("Lines");
    }

    /// <summary>
    /// The session gets the reason and the points before the event is raised, so listeners already
    /// find them there.
    /// </summary>
    public void OnGameOver()
    {
        if (Minigame2Controller.minigame2session is { } session)
            (session.gameover_reason, session.points_earned) = (currentGameOverReason.ToString(), Score);
        OnGameOverEvent.Raise(currentGameMode);
        Ui.gameOverScreen.SetGameData(currentGameOverReason, Score, totalLinesCompleted, currentGameMode);
        Ui.gameOverScreen.Activate();
    }

    /// <summary>On a desktop, Esc is the way to a pause.</summary>
    public override void OnBack() => OnPauseButtonPressed();

    protected override void OnCreate() => Listen(gamePlay.Moved, OnShapePlaced);

    protected override void OnHidden() => Ui.HideTip();

    void SetPaused(bool pause)
    {
        // Set before RunCountdown, which reads it to decide whether the clock may run.
        paused = pause;
        RunCountdown();
        OnGamePausedEvent.Raise(currentGameMode, pause);
    }

    /// <summary>
    /// Safe to call again at any time in a game: the old waiter is cancelled first, so two can't
    /// tick the same game. While paused, outside timed mode or after the end, it merely stops the
    /// clock.
    /// </summary>
    void RunCountdown()
    {
        countdown?.Cancel();
        if (paused || currentGameMode != GameMode.Timed || gamePlay.Game is not { End: null } game)
            return;
        timeModeProgresssBar.Show(game.Seconds, game.Rules.InitialSeconds);
        countdown = WaitUntil(() =>
        {
            // A move may have ended the game since the last check. OnShapePlaced has then called
            // TryRescueGame already, so the waiter just finishes.
            if (game.End is not null)
                return true;
            // No time is lost under a dialog, even one of the phone's, nor to a stalled frame.
            if (Ui.IsGamePlay() && !Ui.IsCovered)
                game.Tick(Math.Min(Time.Delta, 0.25f));
            timeModeProgresssBar.Show(game.Seconds, game.Rules.InitialSeconds);
            if (game.End is { } reason)
                TryRescueGame(reason);
            return game.End is not null;
        });
    }

    void OnShapePlaced(Move move)
    {
        OnShapePlacedEvent.Raise();
        // A move that ends the game isn't saved, so the save from before it remains until
        // TryRescueGame clears it below.
        SaveProgress();
        if (move.Points > 0)
        {
            // Score already holds the move's points: at 130 after a move worth 30, the label
            // counts from 100 to 130. An earlier count is cancelled, or both would write to the
            // label.
            var from = Score - move.Points;
            counting?.Cancel();
            counting = Tween(0.4f, v => ShowScore((int)float.Lerp(from, Score, v)));
            txtScore.Bump();
            ShowGainedTime(move.Seconds);
        }
        if (move.Bomb is { } bomb)
            WarnOf(bomb);
        if (gamePlay.Game?.End is { } reason)
            TryRescueGame(reason);
    }

    /// <summary>
    /// Sound and sparks come with each bomb, the tip just until BombTipKey is stored.
    /// </summary>
    void WarnOf(Cell bomb)
    {
        BlockSounds.Play("Fuse");
        gamePlay.Layer.Burst(gamePlay.Board.MiddleOf(bomb), Accent.Gold, 14);
        if (!Prefs.HasKey(BombTipKey))
            Ui.ShowBombPlaceTip();
        Prefs.SetInt(BombTipKey, 1);
    }

    void Detonate()
    {
        if (gamePlay.Game?.Board is not { } board)
            return;
        // An empty cell gives null, and null <= 0 is false, so just blocks whose fuse has run out
        // burst. After another kind of ending there may be none.
        foreach (var cell in board.Cells.Where(cell => board[cell]?.Fuse <= 0))
        {
            gamePlay.Layer.Burst(gamePlay.Board.MiddleOf(cell), Accent.Gold, 60, 1600);
            gamePlay.Board.Shake(36);
        }
    }

    /// <summary>
    /// The best score rises along once it is passed: with a highscore of 500, a score of 520 shows
    /// 520 in both places.
    /// </summary>
    void ShowScore(int score) =>
        (txtScore.Text, txtBest.Text) = (BlockKit.Number(score), BlockKit.Number(Math.Max(score, Player.highscore)));

    void ShowGainedTime(float seconds)
    {
        if (seconds > 0)
            gamePlay.Layer.Float(
                Effects.CenterOf(timeModeProgresssBar) + new Vector2(260, 70),
                $"+{seconds:0} s",
                Text.Headline,
                PuzzleLook.Mint
            );
    }

    void SaveProgress() => Save(gamePlay.Game);

    /// <summary>
    /// A missing or ended game leaves the stored one untouched; removing it is up to ClearProgress.
    /// </summary>
    static void Save(BlockGame? game)
    {
        if (game is { End: null })
            Prefs.SetString(ProgressKey, game.Save());
    }
}
