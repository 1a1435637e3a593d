/*
 * Carries one game from its start to its payout. The controller creates it with the token from the
 * start reply, sends the token, counters and outcome when the game ends, and lets ReadResults take
 * in the answer. Collecting the rewards later fills rewards_collected.
 */
namespace Lumivor.Game.Minigames.Blocks.Link;

/// <summary>One game as the server knows it, and after its end what it earned.</summary>
public sealed class Minigame2Sessions
{
    /// <summary>
    /// Fixed at creation, since the finish and reward requests both name the game by it.
    /// </summary>
    public required string session_token { get; init; }
    public bool game_won { get; set; }
    public string? gameover_reason { get; set; }
    public int points_earned { get; set; }
    public int continues_diamonds { get; set; }
    public int continues_ads { get; set; }

    /// <summary>
    /// What the finish reply says was earned; rewards_collected holds what the payout reply handed
    /// over.
    /// </summary>
    public List<Minigame2Rewards> rewards { get; } = [];
    public List<Minigame2Rewards> rewards_collected { get; set; } = [];
    public Minigame2Levelup? levelup { get; private set; }
    public int points_old { get; private set; }
    public int points_new { get; private set; }
    public int points_sum_old { get; private set; }
    public int points_sum_new { get; private set; }
    public int highscore_old { get; private set; }
    public int highscore_new { get; private set; }

    public void ReadResults(Json data)
    {
        points_new = data["points_new"].StrictInt(0);
        points_old = data["points_old"].StrictInt(0);
        points_sum_new = data["points_sum_new"].StrictInt(0);
        points_sum_old = data["points_sum_old"].StrictInt(0);
        highscore_new = data["highscore"]["highscore_new"].StrictInt(0);
        highscore_old = data["highscore"]["highscore_old"].StrictInt(0);
        // Appends to the list, so reading results twice into one session would list its rewards
        // twice.
        rewards.AddRange(data["rewards"].ItemsOrEmpty().Select(Minigame2Rewards.From));
        // Without a levelup value the property stays null, which tells that no level was gained.
        if (data["levelup"].HasValue)
            levelup = Minigame2Levelup.From(data["levelup"]);
    }
}
