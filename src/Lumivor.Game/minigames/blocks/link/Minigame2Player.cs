/*
 * Holds the player's level, points, bonuses and rated game counts. The controller creates one
 * object at the first refresh and reads later replies into the same one, so code that holds the
 * reference sees the new figures.
 */
namespace Lumivor.Game.Minigames.Blocks.Link;

/// <summary>The player's profile, as the server keeps it.</summary>
public sealed class Minigame2Player
{
    public int level { get; set; }

    /// <summary>Negative at the highest level.</summary>
    public int level_next_pointsneeded { get; set; }
    public int highscore { get; set; }
    public int points { get; set; }
    public int points_daily { get; set; }

    /// <summary>0.25 means a quarter more.</summary>
    public double points_multi { get; set; }
    public double time_multi { get; set; }
    public int time_bonus { get; set; }
    public int daily_streak { get; set; }
    public int ratedgames_canreset { get; set; }
    public int ratedgames_done { get; set; }
    public int ratedgames_max { get; set; }

    /// <summary>
    /// The values are assigned one after another, so a read error part way leaves those before it
    /// new and those after it as they were. The controller logs the error and raises the request
    /// error.
    /// </summary>
    public void Read(Json data)
    {
        level = data["level"].StrictInt();
        // Read as a double and cast, which cuts the fraction off towards zero: 12.7 becomes 12.
        level_next_pointsneeded = (int)data["level_next_pointsneeded"].Required().Double(0);
        highscore = data["highscore"].StrictInt();
        points = data["points"].StrictInt();
        points_daily = data["points_daily"].StrictInt();
        points_multi = data["points_multi"].Double();
        time_multi = data["time_multi"].Double();
        time_bonus = data["time_bonus"].StrictInt();
        daily_streak = data["daily_streak"].StrictInt();
        ratedgames_canreset = data["ratedgames_canreset"].StrictInt();
        ratedgames_done = data["ratedgames_done"].StrictInt();
        ratedgames_max = data["ratedgames_max"].StrictInt();
    }
}
