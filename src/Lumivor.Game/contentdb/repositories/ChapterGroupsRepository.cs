namespace Lumivor.Game.ContentDb.Repositories;

/// <summary>The chapter groups of the content pack.</summary>
public sealed class ChapterGroupsRepository : AbstractRepository<Chapter_groups>;
