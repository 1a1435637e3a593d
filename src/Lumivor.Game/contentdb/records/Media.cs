namespace Lumivor.Game.ContentDb.Records;

/// <summary>A picture, voice message, video or call that the player received, under the id of its node.</summary>
public sealed class Media : IRecord
{
    public int id { get; set; }
    public string? kind { get; set; }
    public int text_id { get; set; }
    public string? filename { get; set; }
    public int chat_type_id { get; set; }
    public string? name_anruf { get; set; }
    public string? avatar_anruf { get; set; }
    public int read { get; set; }
    public string? filename_preview { get; set; }
    public int showinprofile { get; set; }
    public string? avatar_name { get; set; }
    public string? text_identifier { get; set; }
    public string? title_identifier { get; set; }
    public int sort { get; set; }
    public string? background { get; set; }
}
