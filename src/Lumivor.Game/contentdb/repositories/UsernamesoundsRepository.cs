namespace Lumivor.Game.ContentDb.Repositories;

/// <summary>The recordings of spoken names, from the content database only.</summary>
public sealed class UsernamesoundsRepository : AbstractRepository<Usernamesounds>
{
    public override void SetEntities() => entities = Content.Query<Usernamesounds>($"SELECT * FROM usernamesounds");

    /// <param name="username">In lower case, as packs list the names.</param>
    public Usernamesounds? FindByUsername(string username) =>
        All.FirstOrDefault(sound => sound.usernames?.Split(',').Contains(username) == true);
}
