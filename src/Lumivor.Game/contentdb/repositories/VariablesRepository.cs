namespace Lumivor.Game.ContentDb.Repositories;

/// <summary>The story's named variables.</summary>
public sealed class VariablesRepository : AbstractRepository<Variables>
{
    public const string FastMode = "speedcode";
    public const string Gender = "geschlecht";
    public const string Orientation = "popup_orientierung";

    /// <summary>The value of the variable "speedcode"; "1" is the fast story mode.</summary>
    public static string? speedcode = "UNKNOWN";

    protected override void OnCached()
    {
        if (FindByName(FastMode) is { } variable)
            speedcode = variable.value;
    }

    // The message clock asks for its step at every message, in a table that may hold thousands.
    public Variables? FindByName(string name) =>
        entities?.FindBy(nameof(Variables.name), variable => variable.name ?? "", name);

    public void SetValue(string name, string? value) => Update($"value = {value}", $"name = {name}");

    public void SetValue(int id, string? value) => Update($"value = {value}", $"id = {id}");

    /// <summary>By the gender and the orientation that the player chose.</summary>
    public bool IsDrawnToWomen() =>
        (FindByName(Gender)?.value, FindByName(Orientation)?.value) is ("male", "hetero") or ("female", "homo");

    public void Restart() => Update($"value = value_default");
}
