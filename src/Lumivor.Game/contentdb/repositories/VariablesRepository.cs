namespace Lumivor.Game.ContentDb.Repositories;

/// <summary>The story's named variables.</summary>
public sealed class VariablesRepository : AbstractRepository<Variables>
{
    /// <summary>The value of the variable "speedcode"; "1" is the fast story mode.</summary>
    public static string? speedcode = "UNKNOWN";

    public override void SetEntities()
    {
        base.SetEntities();
        if (FindByName("speedcode") is { } variable)
            speedcode = variable.value;
    }

    public Variables? FindByName(string name) => entities?.Find(variable => variable.name == name);

    public void Restart() => Update($"value = value_default");
}
