/*
 * Combines a bonus item's content with its use by the player.
 */
namespace Lumivor.Game.ContentDb.Records;

/// <summary>A VIP bonus item.</summary>
public sealed class Vip : IRecord
{
    public int id { get; set; }
    public string? name { get; set; }
    public string? type { get; set; }
    public string? payload { get; set; }
    public int sort { get; set; }
    public int is_used { get; set; }
    public int week { get; set; }
    public int available { get; set; }
    /// <summary>
    /// Kept apart from available, so a change there leaves this value to return to, with "available
    /// = available_default".
    /// </summary>
    public int available_default { get; set; }
    public int counter { get; set; }
    public int depend_episode { get; set; }
}
