/*
 * Turns each row of themesRepository into a ThemeItem priced at 25, with its flags counting as set
 * only when they equal 1, and hands the list to LookShop.
 */
namespace Lumivor.Game.Shell.Looks;

/// <summary>The theme shop, which offers every theme at one price.</summary>
public static class ThemeContainer
{
    const int price = 25;

    public static SceneObject[] Build() => LookShop.Build("shop.themes.title", [.. themesRepository.All.Select(Item)]);

    static ThemeItem Item(Themes theme) =>
        new(theme.filename ?? "")
        {
            id = theme.id,
            name = theme.name,
            price = price,
            active = theme.is_active == 1,
            available = theme.available == 1,
        };
}
