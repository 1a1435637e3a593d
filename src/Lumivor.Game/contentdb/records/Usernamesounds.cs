namespace Lumivor.Game.ContentDb.Records;

/// <summary>A recording in which a character speaks the player's name.</summary>
public sealed class Usernamesounds : IRecord
{
    public int id { get; set; }
    public string? filename { get; set; }
    public string? usernames { get; set; }
}
