/*
 * Gathers in one wide row the state that belongs to no single chat, node or level. Rewriting the
 * record through the repository stores every column, so start from a record that was read: a new
 * object would put 0 and null in all the columns left unset. An update that names its columns
 * leaves the others alone. A language pack has a settings table of its own, read as SettingsTexts,
 * so its day_max is not a property here.
 */
namespace Lumivor.Game.ContentDb.Records;

/// <summary>The player's global state and the switches that the server sets.</summary>
public sealed class Settings : IRecord
{
    /// <summary>The <see cref="wait_for_node"/> of a game that has moved to another device. No node has this id.</summary>
    public const int HandedOver = 999999;

    // Identity, versions and language
    public int id { get; set; }
    public string? app_id { get; set; }
    public int dbversion { get; set; }
    public int dbversion_lang { get; set; }
    public int version { get; set; }
    public int version_initial { get; set; }
    /// <summary>
    /// Texts has a language column too, as one translation row serves one language.
    /// </summary>
    public string? language { get; set; }
    public string? language_choices { get; set; }
    public string? push_id { get; set; }
    public string? push_auth { get; set; }
    public int abtest_id { get; set; }
    public int appupdate_id { get; set; }
    public int app_init { get; set; }
    public int localtime { get; set; }

    // Profile and preferences
    public string? username { get; set; }
    /// <summary>
    /// An int, while Texts.gender is text, so choosing a gender variant needs a mapping between the
    /// two.
    /// </summary>
    public int genderchoice { get; set; }
    public string? writingspeed { get; set; }
    public int sound { get; set; }
    public int music { get; set; }
    public string? bgsound { get; set; }
    public string? answerstyle { get; set; }
    public int colorblind { get; set; }
    public int phonecall_speaker { get; set; }

    // Story progress
    public int current_day { get; set; }
    public int completed_episode { get; set; }
    /// <summary>
    /// A time kept as text, unlike the int localtime, so the two cannot be compared without
    /// parsing.
    /// </summary>
    public string? node_time { get; set; }
    /// <summary>
    /// Holds a node id or HandedOver, so test for that constant before looking the node up; a
    /// search for 999999 finds nothing.
    /// </summary>
    public int wait_for_node { get; set; }
    public string? activationcode_call { get; set; }
    public string? bics_node_used { get; set; }
    public string? activationcode { get; set; }
    public int node_sort { get; set; }
    public int current_chatkind { get; set; }
    public int game_playing { get; set; }
    public int skip_delays { get; set; }

    // Currencies and lives
    public int currency { get; set; }
    /// <summary>
    /// A balance apart from currency. For either one, an update such as "currency = currency - 10"
    /// subtracts from the stored value, whereas rewriting the record stores whatever balance the
    /// object holds, even an outdated one.
    /// </summary>
    public int currency_mg2 { get; set; }
    public int premium_currency_init { get; set; }
    public int lifes { get; set; }
    /// <summary>
    /// The limit is only data: the lifes setter does not apply it, so with 4 lives and a limit of
    /// 5, adding 3 stores 7 unless the caller caps it.
    /// </summary>
    public int lifes_max { get; set; }
    public int lifes_cd { get; set; }
    public string? timeout_lifecd { get; set; }
    public int social_reward_paid { get; set; }

    // Minigames
    public int turns_buy_amount { get; set; }
    public int turns_buy_price { get; set; }
    public int block_unlock_cost { get; set; }
    public int bonusturns_active { get; set; }
    public int bonusturns_amount { get; set; }
    public int turns_adview { get; set; }
    public int turns_adview_limit { get; set; }
    public int mg1_bonusbombs_max { get; set; }
    /// <summary>
    /// A date held as an int, while ad_bics_latest and ad_diamonds_latest are text, so one date
    /// routine does not fit them all.
    /// </summary>
    public int mg1_dailyreward_date { get; set; }
    public int mg1_freespin_date { get; set; }
    public int mg2_dailyreward_day { get; set; }
    public int minigames_harder { get; set; }
    /// <summary>
    /// The number is part of the column name and starts at 4, so code that has it in a variable
    /// must choose among three properties.
    /// </summary>
    public int moerder_tipp_costs_4 { get; set; }
    public int moerder_tipp_costs_5 { get; set; }
    public int moerder_tipp_costs_6 { get; set; }
    public string? moerder_tipp_current { get; set; }
    public int moerder_choice_active { get; set; }
    public int moerder_choice_latest { get; set; }
    public int share_heart_reward { get; set; }
    public int share_heart_whatsapp_reward { get; set; }
    public int share_heart_finished { get; set; }
    public int share_heart_whatsapp_finished { get; set; }
    public string? puzzleriddle { get; set; }
    public string? minigame_latestresult { get; set; }
    public int dicegame_active { get; set; }
    public int dicegame_playerpos { get; set; }
    public int minigame_videohint { get; set; }

    // Advertisements
    public int ad_bics { get; set; }
    public int ad_bics_limit { get; set; }
    /// <summary>
    /// Has ad_bics_limit beside it as an int, so the two compare directly; ad_diamonds_count has no
    /// such limit in this record.
    /// </summary>
    public int ad_bics_count { get; set; }
    public string? ad_bics_latest { get; set; }
    public int ad_diamonds_count { get; set; }
    public string? ad_diamonds_latest { get; set; }
    public int ad_bics_noad { get; set; }
    public int ad_double_rewards { get; set; }
    public int ad_blockunlock { get; set; }
    public int ad_starunlock { get; set; }
    public int ads_time_between { get; set; }
    public int interstitial_timeout { get; set; }
    public int ask_idfa { get; set; }
    public int ads_vungle_active { get; set; }
    public int ads_adcolony_active { get; set; }
    public int ads_admob_active { get; set; }
    public int ads_ironsource_active { get; set; }
    public int bannerads_active { get; set; }
    public string? bannerads_position_y { get; set; }
    /// <summary>
    /// Text, like the interval, while bannerads_node_count is an int. Parse both before comparing,
    /// since as strings "10" sorts before "9".
    /// </summary>
    public string? bannerads_node_first { get; set; }
    public string? bannerads_node_interval { get; set; }
    public int bannerads_node_count { get; set; }
    public int bannerads_start_reached { get; set; }
    public int latest_ad { get; set; }
    public int idfa_result { get; set; }
    public string? latest_adtype { get; set; }
    /// <summary>
    /// Ad unit ids are split by platform, here and for banners, so a new platform needs two more
    /// columns.
    /// </summary>
    public string? adunit_ios { get; set; }
    public string? adunit_android { get; set; }
    public string? adunit_banner_ios { get; set; }
    public string? adunit_banner_android { get; set; }

    // Server switches and texts
    public int homescreenlogo { get; set; }
    public int shopvariant { get; set; }
    public int timeout_settings { get; set; }
    public int backgroundload { get; set; }
    public int bgloadsortpreload { get; set; }
    public string? testerlink_url { get; set; }
    public string? testerlink_headline { get; set; }
    public string? testerlink_text { get; set; }
    public string? testerlink_desc { get; set; }
}
