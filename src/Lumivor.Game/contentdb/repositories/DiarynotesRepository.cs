namespace Lumivor.Game.ContentDb.Repositories;

/// <summary>The diary.</summary>
public sealed class DiarynotesRepository : AbstractRepository<Diarynotes>;
