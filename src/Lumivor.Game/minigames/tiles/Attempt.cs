/*
 * Ties one round of play to its level's savegame row. Constructing an attempt builds the round
 * with a random number, gives it the bonus moves stored in the row and marks the level as the last
 * one. Moves from ads and purchases go to the round at once, while their counts stay in this
 * object until RecordWin or RecordLoss writes them out. Both of these also set the stored bonus
 * moves back to 0.
 */
using Lumivor.Puzzles.Tiles;

namespace Lumivor.Game.Minigames.Tiles;

/// <summary>One try at a level, and what its extra moves and its outcome write to the savegame.</summary>
public sealed class Attempt
{
    /// <summary>Set from a win until a level screen has celebrated it.</summary>
    public const string WinKey = "win";

    int adsWatched;
    int purchases;

    public Attempt(int levelId, Level level)
    {
        LevelId = levelId;
        Round = new(level, Chance.Range(0, int.MaxValue));
        Round.AddMoves(Row.bonusturns);
        gamelevelsRepository.SetLastLevel(Row);
    }

    public enum LossReason
    {
        OutOfMoves,
        GaveUp,
    }

    public int LevelId { get; }
    public Round Round { get; }
    /// <summary>
    /// Looked up again on each read; a level without a row yields a blank one that carries only the
    /// id.
    /// </summary>
    public Gamelevels Row => gamelevelsRepository.FindById(LevelId) ?? new() { id = LevelId };
    /// <summary>
    /// Capped by the row: a round worth 3 stars counts as 2 where stars_max is 2, and then misses
    /// the three-star reward too.
    /// </summary>
    public int Stars => Math.Min(Round.Stars, Row.stars_max);
    public bool MayWatchAd => adsWatched < SettingsRow.turns_adview_limit;

    /// <summary>The level's place in its category, from 1.</summary>
    public static int NumberOf(Gamelevels row) =>
        gamelevelsRepository.GetLevelByCategoryId(row.category_id).FindIndex(each => each.id == row.id) + 1;

    public void AddBoughtMoves()
    {
        var (turns_amount, price) = (SettingsRow.turns_buy_amount, SettingsRow.turns_buy_price);
        GameStats.SaveEvent(
            "turns_bought",
            new
            {
                level_id = LevelId,
                turns_amount,
                price,
            }
        );
        purchases++;
        Round.AddMoves(turns_amount);
    }

    public void AddAdMoves()
    {
        GameStats.SaveEvent("turns_adview", new { level_id = LevelId });
        adsWatched++;
        Round.AddMoves(SettingsRow.turns_adview);
    }

    /// <returns>The Bics paid for the level's first three stars.</returns>
    public int RecordWin()
    {
        Prefs.SetInt(WinKey, 1);
        return Database.Transaction(() =>
        {
            // Needs stars_earned as it stood before this win, so it runs ahead of SaveEarnedStar.
            // A win with 3 stars pays when the row holds 2, and returns 0 when it already holds 3.
            var reward = Stars == 3 && Row.stars_earned <= 2 ? gamelevelsRepository.RewardLevelWin(LevelId, 1) : 0;
            gamelevelsRepository.SaveEarnedStar(LevelId, Stars, adsWatched, purchases);
            gamelevelsRepository.Update($"bonusturns = 0", $"id = {LevelId}");
            return reward;
        });
    }

    public void RecordLoss(LossReason reason)
    {
        gamelevelsRepository.Update($"unlock_tries = {Row.unlock_tries + 1}, bonusturns = 0", $"id = {LevelId}");
        GameStats.SaveEvent(
            "level_lost",
            new
            {
                level_id = LevelId,
                gamecategory_id = Row.category_id,
                reason = reason.ToString(),
                difficulty = Row.stars_earned,
                turns_adview = adsWatched * SettingsRow.turns_adview,
                turns_bought = purchases * SettingsRow.turns_buy_amount,
            }
        );
    }
}
