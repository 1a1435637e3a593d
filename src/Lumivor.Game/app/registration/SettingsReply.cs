/*
 * Turns a registration reply into a changed copy of the settings row plus two values kept beside
 * it, without writing to any repository. Read copies the stored row first, lets
 * ReadStartingBalances and ReadSwitches fill that copy, then checks the packages and the
 * suggestion flag. A reader that meets a bad member throws, so the caller gets either a complete
 * SettingsReply or none and can store the result in one step.
 */
namespace Lumivor.Game.App.Registration;

/// <summary>The server's answer to a registration, read in full before any of it is stored.</summary>
/// <param name="Row">A copy of the settings row with the server's values.</param>
sealed record SettingsReply(Settings Row, bool? CanTextSuggest, Json LifePackages)
{
    const int MillisecondsPerSecond = 1000;

    /// <exception cref="JsonReadException">A member is missing or has the wrong type.</exception>
    public static SettingsReply Read(Json reply, Settings stored)
    {
        var row = RecordMap<Settings>.Copy(stored);
        // A row that already has a starting balance keeps its currency, diamonds and lives, so
        // registering again does not reset what the player has since spent or earned.
        if (row.premium_currency_init == 0)
            ReadStartingBalances(reply, row);
        ReadSwitches(reply, row);

        var packages = reply["iaps_lifes"].Required();
        // The key must be there, but null passes and stays in LifePackages as a value without
        // content; an object or a string is refused.
        if (packages.HasValue && !packages.IsArray)
            throw packages.Expected("an array or null");
        var suggest = reply["cantextsuggest"];
        // Three outcomes: a missing or null member gives null, 0 gives false and any other integer
        // gives true. A JSON true is refused, because StrictInt takes only numbers.
        return new(row, suggest.HasValue ? suggest.StrictInt() != 0 : null, packages);
    }

    static void ReadStartingBalances(Json reply, Settings row)
    {
        var bics = reply["premium_currency_start"].Required().StrictInt(0);
        // Null was read as 0 and ends here, as 0 does. The row then keeps premium_currency_init at
        // 0, and diamonds_start and lifes_start are not read, so they may be absent.
        if (bics <= 0)
            return;
        row.premium_currency_init = row.currency = bics;
        row.currency_mg2 = reply["diamonds_start"].StrictInt();
        row.lifes = row.lifes_max = reply["lifes_start"].StrictInt();
    }

    /// <summary>
    /// None of these reads but abtest_id has a fallback, so one missing or null member makes the
    /// whole reply fail. Types are strict too: 5 passes StrictInt while "5" throws, and String does
    /// the reverse.
    /// </summary>
    static void ReadSwitches(Json reply, Settings row)
    {
        // Null keeps the id that the row already has, while an absent key throws.
        row.abtest_id = reply["abtest_id"].Required().StrictInt(row.abtest_id);
        row.turns_buy_amount = reply["turns_buy_amount"].StrictInt();
        row.turns_buy_price = reply["turns_buy_price"].StrictInt();
        row.block_unlock_cost = reply["block_unlock_cost"].StrictInt();
        row.ads_vungle_active = reply["ads_vungle_active"].StrictInt();
        row.ads_adcolony_active = reply["ads_adcolony_active"].StrictInt();
        row.ads_admob_active = reply["ads_admob_active"].StrictInt();
        row.ads_ironsource_active = reply["ads_ironsource_active"].StrictInt();
        // Stored in milliseconds: a reply of 30 becomes 30000. The other numbers are stored as
        // received.
        row.ads_time_between = reply["ads_time_between"].StrictInt() * MillisecondsPerSecond;
        row.lifes_cd = reply["lifes_cd"].StrictInt();
        row.moerder_tipp_costs_4 = reply["moerder_tipp_costs_4"].StrictInt();
        row.moerder_tipp_costs_5 = reply["moerder_tipp_costs_5"].StrictInt();
        row.moerder_tipp_costs_6 = reply["moerder_tipp_costs_6"].StrictInt();
        row.timeout_settings = reply["timeout_settings"].StrictInt();
        row.timeout_lifecd = reply["timeout_lifecd"].String();
        row.language_choices = reply["language_choices"].String();
        row.ad_double_rewards = reply["ad_double_rewards"].StrictInt();
        row.bonusturns_active = reply["bonusturns_active"].StrictInt();
        row.bonusturns_amount = reply["bonusturns_amount"].StrictInt();
        row.ad_blockunlock = reply["ad_blockunlock"].StrictInt();
        row.ad_starunlock = reply["ad_starunlock"].StrictInt();
        row.share_heart_reward = reply["share_heart_reward"].StrictInt();
        row.share_heart_whatsapp_reward = reply["share_heart_whatsapp_reward"].StrictInt();
        row.ad_bics_limit = reply["ad_bics_limit"].StrictInt();
        row.ad_bics = reply["ad_bics"].StrictInt();
        row.backgroundload = reply["backgroundload"].StrictInt();
        row.testerlink_headline = reply["testerlink_headline"].String();
        row.testerlink_text = reply["testerlink_text"].String();
        row.testerlink_url = reply["testerlink_url"].String();
        row.testerlink_desc = reply["testerlink_desc"].String();
        row.turns_adview = reply["turns_adview"].StrictInt();
        row.turns_adview_limit = reply["turns_adview_limit"].StrictInt();
        row.bannerads_active = reply["bannerads_active"].StrictInt();
        row.bannerads_position_y = reply["bannerads_position_y"].String();
        row.bannerads_node_first = reply["bannerads_node_first"].String();
        row.bannerads_node_interval = reply["bannerads_node_interval"].String();
        row.adunit_ios = reply["adunit_ios"].String();
        row.adunit_android = reply["adunit_android"].String();
        row.adunit_banner_ios = reply["adunit_banner_ios"].String();
        row.adunit_banner_android = reply["adunit_banner_android"].String();
        row.ad_bics_noad = reply["ad_bics_noad"].StrictInt();
        row.ask_idfa = reply["ask_idfa"].StrictInt();
        row.interstitial_timeout = reply["interstitial_timeout"].StrictInt();
        row.bgloadsortpreload = reply["bgloadsortpreload"].StrictInt();
        row.minigames_harder = reply["minigames_harder"].StrictInt();
        // This one must be a JSON boolean, so 1 or 0 throws; the row holds it as an int.
        row.homescreenlogo = reply["homescreenlogo"].Bool() ? 1 : 0;
        row.shopvariant = reply["shopvariant"].StrictInt();
        row.mg1_bonusbombs_max = reply["mg1_bonusbombs_max"].StrictInt();
    }
}
