/*
 * Runs one attempt at a level and ties the rules in Round to the board, scoreboard and boosts. A
 * tap goes to OnTap, which lets Round decide the whole move first and then replays it on the
 * board. While the replay runs, cleared tiles reach the scoreboard through Collect, so the display
 * trails the rules. When the replay ends, the board takes taps again, or the level goes on to
 * Celebrate or ShowOutOfMoves.
 */
using Lumivor.Game.Minigames.Common;
using Lumivor.Game.Minigames.Tiles.Popups;
using Lumivor.Puzzles.Tiles;
using static Lumivor.Game.Minigames.Tiles.TileKit;

namespace Lumivor.Game.Minigames.Tiles.Play;

/// <summary>A level being played.</summary>
public sealed partial class PlayScreen : Component
{
    const string StarsInfoKey = "Mg1StarsInfoViewed";

    readonly TileGame game;
    readonly Scoreboard scoreboard;
    readonly BoardView board;
    readonly BoostBar boosts;
    readonly SceneObject pause;

    // Its own, because the game's layer lies over the popups.
    readonly Effects effects = new();

    PlayScreen(TileGame game, Attempt attempt)
    {
        (this.game, Attempt) = (game, attempt);
        // Attempt has to be assigned before this line, because Round reads through it.
        scoreboard = new(Round);
        board = new(Round, effects, OnTap) { Cleared = Collect };
        boosts = new(game, attempt.LevelId);
        pause = Kit.RoundButton("Pause", "pause", Kit.Clicking(ShowPause), Violet, 104).AsBackButton();
    }

    public Attempt Attempt { get; }

    Round Round => Attempt.Round;

    public static SceneObject Build(TileGame game, Attempt attempt)
    {
        var screen = new PlayScreen(game, attempt);
        return new Column(nameof(PlayScreen))
        {
            new Row("TopBar", Space.M) { Height = 144, Padding = (Space.M, 0) }.Holding(
                screen.pause,
                new Label(
                    "Title",
                    Text.Headline,
                    Translate.Filled("mg1.level", Attempt.NumberOf(attempt.Row))
                ).Growing(),
                Prefs.GetInt(StarsInfoKey) == 1 ? null : screen.StarsInfo(),
                CoinCounter()
            ),
            screen.scoreboard.View,
            new SceneObject("Table") { screen.board }.Growing(),
            screen.boosts.Build(),
            screen.effects,
        }.With(screen);
    }

    protected override void OnStart()
    {
        // Only for a level with no star earned and no unlock try counted, so replaying a level
        // that has stars does not show the tutorial again.
        if (Round.Level.Tutorial is { } tutorial && Attempt.Row is { stars_earned: 0, unlock_tries: 0 })
            Notices.Tutorial(game, tutorial);
    }

    SceneObject StarsInfo()
    {
        var button = Kit.RoundButton("StarsInfo", "info", null, Violet, 92);
        return button.OnTap(
            Kit.Clicking(() =>
            {
                // The text names three thresholds, so the level must define at least three.
                var needed = Round.Level.Stars;
                Notices.Tell(
                    game,
                    Translate.makeTranslation("Info"),
                    Translate.Filled("mg1_stars_description", needed[0], needed[1], needed[2])
                );
                // The flag is stored on the first tap, not when the button appears. Until then
                // each new play screen shows the button; afterwards Build leaves it out.
                Prefs.SetInt(StarsInfoKey, 1);
                button.Active = false;
            })
        );
    }

    void OnTap(Cell cell)
    {
        var boost = boosts.Armed;
        // No move means the round refused the cell. The method returns before Spend, so an armed
        // boost stays armed and keeps its stock.
        if ((boost is null ? Round.Tap(cell) : Round.Use(boost.Kind, cell)) is not { } move)
        {
            board.Refuse(cell);
            return;
        }
        if (boost is not null)
            boosts.Spend(boost);
        // Written at once, so that leaving during the fireworks cannot lose the win.
        var reward = Round.IsWon ? Attempt.RecordWin() : 0;
        (board.TakesTaps, pause.Interactable) = (false, !Round.IsOver);
        // Round already holds the result of the move, while the score waits for the replay. The
        // board is locked by now, so a second tap cannot start another replay over this one; pause
        // stays usable unless the round is over.
        scoreboard.ShowMoves(Round.MovesLeft);
        effects.Float(
            board.CenterOf(cell),
            $"+{move.Points}",
            move.Points >= 200 ? Text.Display : Text.Headline,
            SKColors.White
        );
        Run(async () =>
        {
            await board.Replay(move);
            scoreboard.ShowScore(Round.Score);
            if (!Round.IsOver)
            {
                board.TakesTaps = true;
                return;
            }
            // Gives the last tiles a moment before the result covers the board.
            await Wait(0.6f);
            if (Round.IsWon)
                await Celebrate(reward);
            else
                ShowOutOfMoves();
        });
    }

    /// <summary>
    /// Called by the board for cleared tiles. Count lowers the shown target and answers its symbol
    /// as the place to fly to; a kind that is not wanted, or is already complete, gets no flight.
    /// </summary>
    void Collect(TileKind kind, Vector2 point)
    {
        if (scoreboard.Count(kind) is { } target)
            effects.Fly(Art(kind), point, Effects.CenterOf(target), count: 1, size: 72);
    }

    async Task Celebrate(int reward)
    {
        TileSounds.Play("Won");
        effects.Confetti(Effects.CenterOf(board), Enum.GetValues<TileKind>()[..5].Select(TileView.ColorOf));
        // Only the display counts down; Round keeps its values. With 3 moves left it shows 2, 1, 0
        // moves while the score rises by 1, 2 and 3 times PointsPerSpareMove. With none left the
        // loop is skipped.
        for (var cashed = 1; cashed <= Round.MovesLeft; cashed++)
        {
            scoreboard.ShowMoves(Round.MovesLeft - cashed);
            scoreboard.ShowScore(Round.Score + cashed * Round.PointsPerSpareMove);
            TileSounds.Play("Tick");
            await Wait(0.07f);
        }
        await Wait(0.6f);
        await ShowWon(reward);
    }
}
