namespace Lumivor.Game.ContentDb;

/// <summary>The chapter groups of the content pack.</summary>
public sealed class ChapterGroupsRepository : AbstractRepository<Chapter_groups>;
