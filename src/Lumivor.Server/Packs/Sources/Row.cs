namespace Lumivor.Server.Packs.Sources;

/// <summary>A row of the content database. Values are text, which SQLite converts by column type.</summary>
sealed record Row(string Table, Place Place, Dictionary<string, string> Values)
{
    public string this[string column] => Values.GetValueOrDefault(column, "");
}
