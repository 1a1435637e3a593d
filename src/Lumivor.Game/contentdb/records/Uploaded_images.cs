namespace Lumivor.Game.ContentDb.Records;

/// <summary>A picture that the player took from the device.</summary>
public sealed class Uploaded_images : IRecord
{
    public int id { get; set; }
    public string? filename { get; set; }
    public string? type { get; set; }
    public int sort { get; set; }
    public int active { get; set; }
}
