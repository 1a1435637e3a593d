using System.Text.Json.Nodes;

namespace Lumivor.Server.Areas;

/// <summary>The block puzzle's levels, rewards and limits. The settings go to the game as they are.</summary>
sealed record BlockPuzzleCatalogue(
    JsonObject Settings,
    int RatedGamesADay,
    int MaxScore,
    int[] DailyDiamonds,
    int DailyAdBonusPercent,
    BlockPuzzleCatalogue.Level[] Levels,
    BlockPuzzleCatalogue.Reward[] Rewards
)
{
    public int ResetsADay { get; } = (int?)Settings["ratedgames_canreset_amount"] ?? 0;

    /// <summary>The number of the level, counted from 1, and what it grants.</summary>
    public (int Number, Level Perks) LevelAt(int points)
    {
        var number = Math.Max(1, Levels.Count(level => level.Points <= points));
        return (number, Levels[number - 1]);
    }

    public sealed record Level(int Points, decimal PointsMulti, decimal TimeMulti, int TimeBonus, int ExtraGames);

    /// <param name="Goal">The level or highscore that earns it.</param>
    /// <param name="Item">The row id of a wallpaper or an avatar.</param>
    public sealed record Reward(string Kind, int Goal, string Pays, int Quantity, string Item = "");
}
