namespace Lumivor.Game.ContentDb.Repositories;

/// <summary>The pictures of all galleries.</summary>
public sealed class GalleriesRepository : AbstractRepository<Galleries>
{
    /// <summary>The gallery's listed pictures, newest first.</summary>
    /// <remarks>Filtered after the merge, so that a picture which the savegame hides stays hidden.</remarks>
    public List<Galleries> GetAvailableEntriesByGalleryGroupId(int gallery_group_id, string? language) =>
        [
            .. All.Where(row =>
                    row.gallery_group_id == gallery_group_id
                    && row.is_available == 1
                    && (string.IsNullOrEmpty(row.lang) || row.lang == language)
                )
                .OrderByDescending(row => row.id),
        ];

    public void Restart() => Delete();
}
