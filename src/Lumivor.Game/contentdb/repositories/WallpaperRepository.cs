namespace Lumivor.Game.ContentDb.Repositories;

/// <summary>The wallpapers. In the cache, a text that a savegame copy leaves null comes from the content row.</summary>
public sealed class WallpaperRepository : CatalogueRepository<Wallpaper>
{
    public override void SetEntities()
    {
        Sql all = $"SELECT * FROM wallpaper ORDER BY sort";
        var versions = Content.Query<Wallpaper>(all).Concat(Savegame.Query<Wallpaper>(all)).GroupBy(row => row.id);
        entities = [.. versions.Select(rows => MergeItems(rows.First(), rows.Last()))];
    }

    public Wallpaper? FindActive() => NewestMatches($"is_active = 1").LastOrDefault();

    public Wallpaper? FindByAvailable() => NewestMatches($"available = 1").LastOrDefault();

    public Wallpaper? FindByCode(string code) => NewestMatches($"code = {code}").LastOrDefault();

    public void Restart(bool import = false)
    {
        if (import)
            RestoreDefaults(alsoListing: true);
    }
}
