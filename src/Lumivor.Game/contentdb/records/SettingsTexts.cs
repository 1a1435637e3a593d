using System.ComponentModel.DataAnnotations.Schema;

namespace Lumivor.Game.ContentDb.Records;

/// <summary>The settings row of a language pack; <c>day_max</c> is the last story day that it covers.</summary>
[Table("settings")]
public sealed class SettingsTexts : IRecord
{
    public int id { get; set; }
    public int day_max { get; set; }
}
