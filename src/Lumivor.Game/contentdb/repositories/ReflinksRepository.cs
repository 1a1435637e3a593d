namespace Lumivor.Game.ContentDb.Repositories;

/// <summary>The promoted apps, as last sent by the server.</summary>
public sealed class ReflinksRepository : AbstractRepository<Reflinks>;
