namespace Lumivor.Game.ContentDb.Records;

/// <summary>A media file to download ahead of the story day that needs it.</summary>
public sealed class Backgroundloads : IRecord
{
    public int id { get; set; }
    public int day { get; set; }
    public int sort { get; set; }
    public string? filetype { get; set; }
    public string? filename { get; set; }
    public string? filesize { get; set; }
    public string? status { get; set; }
    public int translated { get; set; }
    public int init { get; set; }
    public string? lang { get; set; }
    public int loadtries { get; set; }
    public string? gender { get; set; }
    public string? languages { get; set; }
}
