namespace Lumivor.Game.ContentDb.Repositories;

/// <summary>The media received in chats, cached in the order of their arrival.</summary>
public sealed class MediaRepository : AbstractRepository<Media>
{
    public override void SetEntities() => entities = QueryMerged($"SELECT * FROM media ORDER BY sort");

    public int GetMaxSort() => Savegame.QueryInt($"SELECT MAX(sort) FROM media");

    public void Restart() => Delete();
}
