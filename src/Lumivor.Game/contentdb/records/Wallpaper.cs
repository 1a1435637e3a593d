/*
 * Refers to its colours instead of holding them: theme_id leads to the Themes row, whose
 * description has them as JSON. Several wallpapers can thus share one theme, and a colour change
 * there reaches them all.
 */
namespace Lumivor.Game.ContentDb.Records;

/// <summary>A wallpaper, with the theme and font that go with it.</summary>
public sealed class Wallpaper : IRecord
{
    public int id { get; set; }
    public int theme_id { get; set; }
    public string? name { get; set; }
    public string? name_icons { get; set; }
    public string? code { get; set; }
    public int sort { get; set; }
    public int is_active { get; set; }
    public int is_default { get; set; }
    public string? filename { get; set; }
    public string? font { get; set; }
    public string? config { get; set; }
    public int available { get; set; }
    public int showinlist { get; set; }
}
