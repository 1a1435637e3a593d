namespace Lumivor.Game.ContentDb.Repositories;

/// <summary>Things to own and to choose from: themes, wallpapers and avatars.</summary>
public abstract class CatalogueRepository<T> : AbstractRepository<T>
    where T : class, IRecord, new()
{
    /// <summary>
    /// The newest match of each database, the content's first. The content always names its default as active, so the
    /// player's own choice is the last row.
    /// </summary>
    protected List<T> NewestMatches(Sql where) =>
        QueryMerged($"SELECT * FROM {TableName} WHERE {where} ORDER BY id DESC LIMIT 1");

    /// <summary>Puts ownership and the choice back to what the pack says; only avatars and wallpapers have defaults.</summary>
    protected void RestoreDefaults(bool alsoListing) =>
        Database.Transaction(() =>
        {
            // The records lack the default columns, so savegame copies are made without them.
            foreach (
                var row in Content.Query<Defaults>($"SELECT id, available_default, showinlist_default FROM {TableName}")
            )
            {
                Update(
                    $"available_default = {row.available_default}, showinlist_default = {row.showinlist_default}",
                    $"id = {row.id}",
                    dispatchUpdate: false
                );
            }
            if (alsoListing)
                Update($"showinlist = showinlist_default", dispatchUpdate: false);
            Update($"available = available_default, is_active = is_default");
        });

    sealed class Defaults
    {
        public int id { get; set; }
        public int available_default { get; set; }
        public int showinlist_default { get; set; }
    }
}
