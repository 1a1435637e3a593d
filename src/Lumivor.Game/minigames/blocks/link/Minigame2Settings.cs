/*
 * Turns the settings section of the info reply into one object, which the controller keeps in its
 * static minigame2Settings. Each refresh that reads the section cleanly puts a new object there,
 * so code that holds on to an old reference keeps the old values. When a value cannot be read, the
 * error leaves From before the assignment, and the former settings stay in force, or null if there
 * were none.
 */
namespace Lumivor.Game.Minigames.Blocks.Link;

/// <summary>The timers, scores, prices and limits that the server sets.</summary>
public sealed class Minigame2Settings
{
    /// <summary>
    /// A new setting needs a property here and a line in From; without the latter it silently keeps
    /// 0 or false.
    /// </summary>
    public int can_continue_ads_amount { get; set; }
    public int can_continue_price { get; set; }
    public int can_continue_amount { get; set; }
    public bool daily_rewards_active { get; set; }
    public int timer_initial { get; set; }
    public int timer_rescue { get; set; }
    public int time_on_linebreak { get; set; }
    public int score_blockremove { get; set; }
    public int score_linebreak { get; set; }
    public int score_multiline { get; set; }
    public int themes_price { get; set; }
    /// <summary>
    /// Decides at OptionPanel.Refresh whether the theme button is active.
    /// </summary>
    public bool themes_active { get; set; }
    /// <summary>
    /// Zero or less switches the diamond ads off, as IsDiamondAdsActive tests it.
    /// </summary>
    public int ad_diamonds { get; set; }
    public int ad_diamonds_limit { get; set; }
    public int ratedgames_canreset_amount { get; set; }
    public int ratedgames_canreset_cost { get; set; }

    /// <summary>All or nothing: half-read settings would give things away for free and games no time.</summary>
    public static Minigame2Settings From(Json data) =>
        new()
        {
            can_continue_ads_amount = data["can_continue_ads_amount"].StrictInt(),
            can_continue_price = data["can_continue_price"].StrictInt(),
            can_continue_amount = data["can_continue_amount"].StrictInt(),
            daily_rewards_active = data["daily_rewards_active"].Bool(),
            timer_initial = data["timer_initial"].StrictInt(),
            timer_rescue = data["timer_rescue"].StrictInt(),
            time_on_linebreak = data["time_on_linebreak"].StrictInt(),
            score_blockremove = data["score_blockremove"].StrictInt(),
            score_linebreak = data["score_linebreak"].StrictInt(),
            score_multiline = data["score_multiline"].StrictInt(),
            themes_price = data["themes_price"].StrictInt(),
            themes_active = data["themes_active"].Bool(),
            ad_diamonds = data["ad_diamonds"].StrictInt(),
            ad_diamonds_limit = data["ad_diamonds_limit"].StrictInt(),
            ratedgames_canreset_amount = data["ratedgames_canreset_amount"].StrictInt(),
            ratedgames_canreset_cost = data["ratedgames_canreset_cost"].StrictInt(),
        };
}
