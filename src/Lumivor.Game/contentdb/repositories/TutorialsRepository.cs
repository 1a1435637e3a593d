namespace Lumivor.Game.ContentDb.Repositories;

/// <summary>The one-time hints.</summary>
public sealed class TutorialsRepository : AbstractRepository<Tutorials>
{
    public void Restart() => Update($"status = 0", $"status IS NOT 0");
}
