namespace Lumivor.Game.ContentDb;

/// <summary>The notes of all profiles.</summary>
public sealed class NotesRepository : AbstractRepository<Notes>;
