namespace Lumivor.Game.ContentDb.Repositories;

/// <summary>The notes of all profiles.</summary>
public sealed class NotesRepository : AbstractRepository<Notes>;
