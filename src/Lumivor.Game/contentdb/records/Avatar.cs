/*
 * Carries one row without logic of its own; is_active and is_default are ints, so callers must
 * compare them with a number.
 */
namespace Lumivor.Game.ContentDb.Records;

/// <summary>A profile picture that the player can own.</summary>
public sealed class Avatar : IRecord
{
    public int id { get; set; }
    public string? name { get; set; }
    public string? code { get; set; }
    public int sort { get; set; }
    public int is_active { get; set; }
    public int is_default { get; set; }
    public string? filename { get; set; }
    public int available { get; set; }
    public int showinlist { get; set; }
}
