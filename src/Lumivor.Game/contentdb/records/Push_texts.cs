namespace Lumivor.Game.ContentDb.Records;

/// <summary>The text keys and times of a reminder.</summary>
public sealed class Push_texts : IRecord
{
    public int id { get; set; }
    public string? title_token { get; set; }
    public int gamecategory_id { get; set; }
    public string? target_time { get; set; }
    public string? time_intervall { get; set; }
    public string? text_token { get; set; }
}
