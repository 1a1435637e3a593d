/*
 * Joins a level's fixed set-up with the player's result, so the first saved result copies the
 * set-up into the savegame too. Limits and percentages are partly text and need parsing before any
 * arithmetic.
 */
namespace Lumivor.Game.ContentDb.Records;

/// <summary>A tile-blast level and the player's best result in it.</summary>
public sealed class Gamelevels : IRecord
{
    public int id { get; set; }
    public int category_id { get; set; }
    /// <summary>
    /// Text, while bonusturns is an int: joined with + in C#, "20" and 5 give "205", not 25.
    /// </summary>
    public string? turns_max { get; set; }
    public int stars_needed { get; set; }
    public int stars_max { get; set; }
    public string? asset_name { get; set; }
    public string? goals { get; set; }
    public int stars_earned { get; set; }
    public string? extrablocks { get; set; }
    public int sort { get; set; }
    /// <summary>
    /// INDEX is an SQLite keyword, so a hand-written statement must quote this column name.
    /// </summary>
    public int index { get; set; }
    public string? stars_pct { get; set; }
    public string? boost_activation { get; set; }
    public string? tresor_rewards { get; set; }
    public string? popup_image { get; set; }
    public string? popup_content { get; set; }
    public int popup_shown { get; set; }
    public int unlock_tries { get; set; }
    public int bonusturns { get; set; }
    public string? difficulty { get; set; }
    public string? bonus_chance { get; set; }
    public int showhints { get; set; }
}
