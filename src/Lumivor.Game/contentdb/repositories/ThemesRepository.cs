/*
 * Looks themes up by id or by their active mark, and moves that mark to another theme in one
 * transaction before raising a signal for listeners.
 */
namespace Lumivor.Game.ContentDb.Repositories;

/// <summary>The colour themes, of which one is active.</summary>
public sealed class ThemesRepository : CatalogueRepository<Themes>
{
    public static readonly Signal onThemeActivated = new();

    public static void DispatchOnThemeActivated() => onThemeActivated.Raise();

    public new Themes? FindById(int theme_id) => NewestMatches($"id = {theme_id}").LastOrDefault();

    public Themes? FindActive() => NewestMatches($"is_active = 1").LastOrDefault();

    public void SetActive(int id)
    {
        Database.Transaction(() =>
        {
            // Dispatching is left to the second update, when the old mark is already gone.
            Update($"is_active = 0", $"id != {id} AND is_active = 1", dispatchUpdate: false);
            Update($"is_active = 1", $"id = {id}");
        });
        DispatchOnThemeActivated();
    }
}
