/*
 * Merges content and savegame rows for avatars: the list is cached in sort order, while the single
 * lookups query both databases on each call instead of the cache.
 */
namespace Lumivor.Game.ContentDb.Repositories;

/// <summary>The avatars on offer, in display order.</summary>
public sealed class AvatarRepository : CatalogueRepository<Avatar>
{
    public override void SetEntities() => entities = QueryMerged($"SELECT * FROM avatar ORDER BY sort");

    /// <summary>
    /// Both databases filter on the same id, so the merge leaves at most one row, the savegame's if
    /// it has one.
    /// </summary>
    public new Avatar? FindById(int id) => NewestMatches($"id = {id}").FirstOrDefault();

    public Avatar? FindActive() => NewestMatches($"is_active = 1").FirstOrDefault();

    public Avatar? FindByFilename(string? filename) => NewestMatches($"filename = {filename}").FirstOrDefault();

    public void Restart(bool import = false) => RestoreDefaults(alsoListing: import);
}
