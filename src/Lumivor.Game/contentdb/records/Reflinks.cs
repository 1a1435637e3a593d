/*
 * Keeps an app's link, picture and load state in one row. The title and text are tokens, as in
 * Push_texts, so the wording has to be looked up elsewhere.
 */
namespace Lumivor.Game.ContentDb.Records;

/// <summary>A promoted app.</summary>
public sealed class Reflinks : IRecord
{
    public int id { get; set; }
    public string? filepath { get; set; }
    public string? filename { get; set; }
    public string? url { get; set; }
    public string? title_token { get; set; }
    public string? text_token { get; set; }
    public string? status { get; set; }
    public int loadtries { get; set; }
    public int sort { get; set; }
    public string? premiumcode { get; set; }
    public string? premiumcode_value { get; set; }
}
