namespace Lumivor.Game.ContentDb;

/// <summary>The diary.</summary>
public sealed class DiarynotesRepository : AbstractRepository<Diarynotes>;
