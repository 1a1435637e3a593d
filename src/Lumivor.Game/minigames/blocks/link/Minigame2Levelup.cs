/*
 * Keeps the values before and after a level change together in an immutable record.
 * Minigame2Sessions calls From while reading a finished game, and only if the reply has a levelup
 * value.
 */
namespace Lumivor.Game.Minigames.Blocks.Link;

/// <summary>What a new level changed.</summary>
public sealed record Minigame2Levelup(
    int level_new,
    int level_old,
    double points_multi_new,
    double points_multi_old,
    double time_multi_new,
    double time_multi_old,
    int ratedgames_bonus_daily_new,
    int ratedgames_bonus_daily_old
)
{
    /// <summary>
    /// The arguments go by position and each new and old pair shares a type, so a swapped pair
    /// would still compile. Keep them in the order of the record's parameters.
    /// </summary>
    public static Minigame2Levelup From(Json levelup) =>
        new(
            levelup["level_new"].StrictInt(),
            levelup["level_old"].StrictInt(),
            levelup["points_multi_new"].Double(),
            levelup["points_multi_old"].Double(),
            levelup["time_multi_new"].Double(),
            levelup["time_multi_old"].Double(),
            levelup["ratedgames_bonus_daily_new"].StrictInt(),
            levelup["ratedgames_bonus_daily_old"].StrictInt()
        );
}
