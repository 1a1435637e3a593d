/*
 * Works out the rules a game is started with: a server setting wins over the local default, and
 * the player's bonuses go on top. Nothing is cached, so currentModeSettings reflects what
 * Minigame2Controller holds when it is read; StartGamePlay passes that copy to the game.
 * CanRescueGame reads the same server settings, together with the session's counts.
 */
using Lumivor.Game.Minigames.Blocks.Link;
using Lumivor.Puzzles.Blocks;

namespace Lumivor.Game.Minigames.Blocks.Play;

// The server's numbers, or ours until it has sent any, raised by the bonuses of the player's level.
public sealed partial class GamePlayUI
{
    static readonly Rules gamePlaySettings = new();

    /// <summary>
    /// The flat bonus is added after stretching and so isn't multiplied: 60 s with time_multi 0.5
    /// and time_bonus 5 gives 60 * 1.5 + 5 = 95.
    /// </summary>
    public static float timeModeInitialTimer =>
        Stretched(Server?.timer_initial ?? gamePlaySettings.InitialSeconds) + Player.time_bonus;
    public static float timeModeAddSecondsOnLineBreak =>
        Stretched(Server?.time_on_linebreak ?? gamePlaySettings.SecondsPerLine);
    public static float timeModeRescueTimer => Stretched(Server?.timer_rescue ?? gamePlaySettings.RescueSeconds);
    public static int blockScore => Raised(Server?.score_blockremove ?? gamePlaySettings.BlockScore);
    public static int singleLineBreakScore => Raised(Server?.score_linebreak ?? gamePlaySettings.LineScore);
    public static int multiLineScoreMultiplier => Raised(Server?.score_multiline ?? gamePlaySettings.MultiLineFactor);

    static Minigame2Settings? Server => Minigame2Controller.minigame2Settings;
    static Minigame2Player Player => Minigame2Controller.minigame2Player ?? new();

    static Rules currentModeSettings =>
        gamePlaySettings with
        {
            InitialSeconds = timeModeInitialTimer,
            SecondsPerLine = timeModeAddSecondsOnLineBreak,
            RescueSeconds = timeModeRescueTimer,
            BlockScore = blockScore,
            LineScore = singleLineBreakScore,
            MultiLineFactor = multiLineScoreMultiplier,
        };

    /// <summary>
    /// A missing session or server setting makes this false. With an amount of 2, one diamond and
    /// one ad continue use it up, as 2 &gt; 2 fails.
    /// </summary>
    public static bool CanRescueGame() =>
        Minigame2Controller.minigame2session is { } session
        && Server?.can_continue_amount > session.continues_diamonds + session.continues_ads;

    static float Stretched(float seconds) => seconds * (1 + (float)Player.time_multi);

    /// <summary>
    /// The cast drops the fraction of the bonus: 15 points with points_multi 0.1 give 15 + 1 = 16.
    /// </summary>
    static int Raised(int score) => score + (int)(score * (float)Player.points_multi);
}
