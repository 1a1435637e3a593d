namespace Lumivor.Game.ContentDb.Repositories;

/// <summary>The media received in chats, cached in the order of their arrival.</summary>
public sealed class MediaRepository : AbstractRepository<Media>
{
    protected override Sql CacheQuery => $"SELECT * FROM media ORDER BY sort, id";

    public int GetMaxSort() => Savegame.QueryInt($"SELECT MAX(sort) FROM media");

    public void Restart() => Delete();

    protected override int CompareSavegameRows(Media a, Media b) =>
        a.sort != b.sort ? a.sort.CompareTo(b.sort) : a.id.CompareTo(b.id);
}
