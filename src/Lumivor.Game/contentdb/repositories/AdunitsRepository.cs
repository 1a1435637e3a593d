namespace Lumivor.Game.ContentDb.Repositories;

/// <summary>The server's advertising units, kept in the content database and so lost with each pack update.</summary>
public sealed class AdunitsRepository : AbstractRepository<Adunits>
{
    public override void SetEntities() => entities = Content.Query<Adunits>($"SELECT * FROM adunits");

    public void Insert(string adunit, string type) =>
        WriteContent($"INSERT INTO adunits (adunit, type) VALUES ({adunit}, {type})");

    /// <summary>Changes the unit of a role. The general update would write a savegame copy, which is never read.</summary>
    public void UpdateAdunit(string adunit, string type) =>
        WriteContent($"UPDATE adunits SET adunit = {adunit} WHERE type = {type}");

    void WriteContent(Sql statement) =>
        Write(Content, dispatchUpdate: true, beginTransaction: true, () => Content.Execute(statement));
}
