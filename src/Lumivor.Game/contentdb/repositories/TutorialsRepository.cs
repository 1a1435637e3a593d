/*
 * Finds hints by kind in the cached rows; a restart zeroes each status, null included.
 */
namespace Lumivor.Game.ContentDb.Repositories;

/// <summary>The one-time hints.</summary>
public sealed class TutorialsRepository : AbstractRepository<Tutorials>
{
    public Tutorials? FindByKind(string kind) => All.FirstOrDefault(row => row.kind == kind);

    public void Restart() => Update($"status = 0", $"status IS NOT 0");
}
