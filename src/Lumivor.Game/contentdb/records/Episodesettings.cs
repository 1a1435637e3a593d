/*
 * Lays out five episodes side by side in one row with a language, each as a number for active and
 * a text for the start. A further episode therefore takes two new columns, not a new row.
 */
namespace Lumivor.Game.ContentDb.Records;

/// <summary>Episode release dates and outside links. Packs carry them; the game reads none.</summary>
public sealed class Episodesettings : IRecord
{
    public int id { get; set; }
    public string? language { get; set; }
    public int episode_1_active { get; set; }
    public int episode_2_active { get; set; }
    public int episode_3_active { get; set; }
    public int episode_4_active { get; set; }
    public int episode_5_active { get; set; }
    /// <summary>
    /// Held as text, so it must be parsed before it can be compared with a clock.
    /// </summary>
    public string? episode_1_start { get; set; }
    public string? episode_2_start { get; set; }
    public string? episode_3_start { get; set; }
    public string? episode_4_start { get; set; }
    public string? episode_5_start { get; set; }
    public string? store_ios { get; set; }
    public string? store_android { get; set; }
    public string? link_fb { get; set; }
    public string? link_insta { get; set; }
    public string? link_tiktok { get; set; }
    public string? link_forum { get; set; }
}
