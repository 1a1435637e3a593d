using Microsoft.Data.Sqlite;

namespace Lumivor.Game.ContentDb.Repositories;

/// <summary>The special events. A pack need not have the table.</summary>
public sealed class SpecialeventRepository : AbstractRepository<Specialevent>
{
    public override void SetEntities()
    {
        try
        {
            base.SetEntities();
        }
        catch (SqliteException)
        {
            entities = [];
            Log.Warning($"ERR Table {Table} does not exist");
        }
    }

    public void Restart()
    {
        if (All.Count > 0)
            Update($"status = 0", $"status IS NOT 0");
    }

    // Without events there is nothing to copy, and perhaps no table to ask.
    protected override List<Specialevent> RowsToCopy(Sql where) => All.Count == 0 ? [] : base.RowsToCopy(where);
}
