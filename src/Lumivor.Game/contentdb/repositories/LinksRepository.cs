namespace Lumivor.Game.ContentDb.Repositories;

/// <summary>The links of all profiles.</summary>
public sealed class LinksRepository : AbstractRepository<Links>;
