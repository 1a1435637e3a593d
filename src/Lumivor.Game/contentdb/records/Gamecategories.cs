/*
 * Keeps a level group's task, skip cost, reward and progress in one row; Gamelevels point to it by
 * category_id.
 */
namespace Lumivor.Game.ContentDb.Records;

/// <summary>A group of tile-blast levels that the story can set as a task.</summary>
public sealed class Gamecategories : IRecord
{
    public int id { get; set; }
    public string? name { get; set; }
    public string? type { get; set; }
    public int goal { get; set; }
    public int active { get; set; }
    public int unlocked { get; set; }
    /// <summary>
    /// Text like its default, so it must be parsed before it is set against an int balance such as
    /// Settings.currency.
    /// </summary>
    public string? cost_skip { get; set; }
    public string? reward_end_value { get; set; }
    public string? reward_end_type { get; set; }
    public int reward_received { get; set; }
    public string? boost_activation { get; set; }
    public string? cost_skip_default { get; set; }
    public int node_id { get; set; }
    public int earnbics_node_id { get; set; }
    public int gallery_id { get; set; }
    public int success_shown { get; set; }
}
