namespace Lumivor.Game.ContentDb.Repositories;

/// <summary>The pictures of all galleries.</summary>
public sealed class GalleriesRepository : AbstractRepository<Galleries>
{
    public List<Galleries> GetAvailableEntriesByGalleryGroupId(int gallery_group_id, string? language) =>
        QueryMerged(
            $"""
            SELECT * FROM galleries
            WHERE IFNULL(lang, '') IN ('', {language}) AND is_available = 1 AND gallery_group_id = {gallery_group_id}
            ORDER BY id DESC
            """
        );

    public void Restart() => Delete();
}
