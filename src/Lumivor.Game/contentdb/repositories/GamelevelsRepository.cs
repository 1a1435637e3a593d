/*
 * Answers questions about levels and their stars from the cached merged rows, and writes results
 * back through the inherited Update. Star totals are summed anew on each call, and the percentage
 * and the skip price build on those sums. Since writes start from cached values, each one depends
 * on the cache having been refreshed by the one before. The last selected level is also kept in
 * the preferences, outside both databases.
 */
using System.Globalization;

namespace Lumivor.Game.ContentDb.Repositories;

/// <summary>The tile-blast levels, and the sums over a category's levels.</summary>
public sealed class GamelevelsRepository : AbstractRepository<Gamelevels>
{
    const string LastLevelKey = "LastSelectedLevel";

    Gamelevels? lastLevel;

    static Sql Unplayed => $"popup_shown = 0, stars_earned = 0, unlock_tries = 0";

    public Gamelevels? GetLevelById(int levelId) => FindById(levelId);

    public List<Gamelevels> GetLevelByCategoryId(int categoryId) =>
        [.. All.Where(level => level.category_id == categoryId)];

    public int CountEarnedStarsByCatId(int categoryId) =>
        GetLevelByCategoryId(categoryId).Sum(level => level.stars_earned);

    public int GetMaxStarByCatId(int categoryId) => GetLevelByCategoryId(categoryId).Sum(level => level.stars_max);

    public int CountAllFails(Gamecategories category) =>
        GetLevelByCategoryId(category.id).Sum(level => level.unlock_tries);

    /// <summary>
    /// Rounds to a whole percent: 7 of 9 stars give 77.8 and so 78. A category without levels or
    /// stars gives 0, which avoids a division by zero.
    /// </summary>
    public int GetEarnedStarPctByCatId(int categoryId)
    {
        var maxStars = GetMaxStarByCatId(categoryId);
        return maxStars == 0 ? 0 : (int)Math.Round(100.0 * CountEarnedStarsByCatId(categoryId) / maxStars);
    }

    /// <summary>The Bics it costs to finish the category at once; the price falls as the player earns stars.</summary>
    public int GetCatSkipCosts(Gamecategories category)
    {
        var maxStars = GetMaxStarByCatId(category.id);
        if (maxStars == 0)
            return 0;
        // The price is stored as text. Parsing with the invariant culture reads "12.5" alike under
        // every device language; text that is no number is logged and costs 0.
        if (!double.TryParse(category.cost_skip, NumberStyles.Float, CultureInfo.InvariantCulture, out var price))
        {
            Log.Error($"Game category {category.id}: cost_skip should be a number, but is \"{category.cost_skip}\"");
            return 0;
        }
        // The percentage is already rounded, so the two ways can differ: at a price of 1000 with 1
        // of 3 stars, 33 percent gives 670, the plain ratio 667.
        var done = GamecategoriesRepository.CountsPercent(category)
            ? GetEarnedStarPctByCatId(category.id) / 100.0
            : (double)CountEarnedStarsByCatId(category.id) / maxStars;
        // At a price of 200 with 6 of 8 stars, a quarter is left to pay, so 50. The lower bound
        // keeps the cost from going negative if more stars are earned than the maximum.
        return Math.Max(0, (int)Math.Round(price * (1 - done)));
    }

    /// <returns>The stars that the category now has.</returns>
    public int UnlockAllStars(Gamecategories category)
    {
        // The count that follows reads the cache, so it gives the new total only because Update
        // refreshes the changed rows first.
        Update($"stars_earned = stars_max", $"category_id = {category.id}");
        return CountEarnedStarsByCatId(category.id);
    }

    public void SetLastLevel(Gamelevels level)
    {
        lastLevel = level;
        Prefs.SetInt(LastLevelKey, level.id);
    }

    /// <summary>
    /// After a restart the field is null and the stored id decides, or id 1 if none was stored. The
    /// result is null if no cached level has that id.
    /// </summary>
    public Gamelevels? GetLastLevel() => lastLevel ?? FindById(Prefs.GetInt(LastLevelKey, 1));

    /// <summary>Records a won level. A worse result than before keeps the stars.</summary>
    public void SaveEarnedStar(int levelId, int starsEarned, int adsForMovesCount, int turnsBoughtCount)
    {
        Log.Info($"SaveEarnedStar {levelId}");
        if (FindById(levelId) is not { } level)
        {
            Log.Info($"SaveEarnedStar {levelId}. Level not found.");
            return;
        }
        Log.Info($"SaveEarnedStar {levelId}. level.stars_max: {level.stars_max}");

        // The cached record stays as it is: a reader may hold it, and a write that fails must leave it as stored.
        var stars = Math.Max(level.stars_earned, starsEarned);
        Update(
            $"stars_earned = {stars}, unlock_tries = {level.unlock_tries}, bonusturns = {level.bonusturns}",
            $"id = {levelId}"
        );
        // The level is still the record read before the write, so the new star count has to come
        // from the local value.
        GameStats.SaveEvent(
            "level_won",
            new
            {
                level_id = level.id,
                gamecategory_id = level.category_id,
                level.difficulty,
                turns_adview = adsForMovesCount * SettingsRow.turns_adview,
                turns_bought = turnsBoughtCount * SettingsRow.turns_buy_amount,
                amount = level.bonusturns,
                level.unlock_tries,
                stars_earned = stars,
            }
        );
    }

    /// <returns>The Bics paid; none for an unknown level.</returns>
    public int RewardLevelWin(int levelId, int bicsModifier)
    {
        var bics = FindById(levelId) is null ? 0 : bicsModifier;
        AppController.current?.ChangeCurrency(bics);
        return bics;
    }

    public int GetBicsReward(int levelId, bool preview) => FindById(levelId) is null ? 0 : 1;

    public int GetNextBonusturn() => SettingsRow.bonusturns_active == 1 ? SettingsRow.bonusturns_amount : 0;

    public void AddBonusturns(int levelId)
    {
        var turns = GetNextBonusturn();
        if (turns <= 0 || FindById(levelId) is not { } level)
            return;
        // The sum starts from the cached row, so repeated calls add up: 2 stored turns and 3
        // configured ones give 5.
        Update($"bonusturns = {level.bonusturns + turns}", $"id = {levelId}");
    }

    public void ResetByCategoryId(int categoryId) => Update(Unplayed, $"category_id = {categoryId}");

    public void Restart() => Update(Unplayed);
}
