namespace Lumivor.Game.ContentDb;

/// <summary>The links of all profiles.</summary>
public sealed class LinksRepository : AbstractRepository<Links>;
