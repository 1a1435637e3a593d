using Lumivor.Game.ContentDb;
using Lumivor.Game.ContentDb.Storage;

namespace Lumivor.Drive;

/// <summary>Reads of the game's files on a connection of the caller's own, which sees only what is committed.</summary>
public static class FilesBeside
{
    /// <summary>The game's connections keep their files locked, and let go of them while <paramref name="read"/> runs.</summary>
    public static T Read<T>(Func<T> read) =>
        Lent(Database.dbManagerSavegame, () => Lent(Database.dbManager, () => Lent(Database.dbManagerText, read)));

    static T Lent<T>(DatabaseManager? manager, Func<T> read) => manager is null ? read() : manager.Lending(read);
}
