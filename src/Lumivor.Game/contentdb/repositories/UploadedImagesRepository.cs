namespace Lumivor.Game.ContentDb.Repositories;

/// <summary>The player's own pictures. They exist in the savegame only; a pack need not have the table.</summary>
public sealed class UploadedImagesRepository : AbstractRepository<Uploaded_images>
{
    public override void SetEntities() =>
        entities = Savegame.Query<Uploaded_images>($"SELECT * FROM uploaded_images ORDER BY sort");

    public int GetMaxSort() => Savegame.QueryInt($"SELECT MAX(sort) FROM uploaded_images");

    public int LatestId() => Savegame.QueryInt($"SELECT MAX(id) FROM uploaded_images");

    public List<Uploaded_images> FindByType(string type) => [.. All.Where(image => image.type == type)];

    /// <summary>Keeps everything: the player's pictures are no part of the story.</summary>
    public void Restart(bool import = false) { }

    protected override List<Uploaded_images> RowsToCopy(Sql where) => [];
}
