using Lumivor.Puzzles.Tiles;

namespace Lumivor.Game.Minigames.Tiles;

/// <summary>A boost as the game offers it, with the player's stock.</summary>
public sealed record Boost(BoostKind Kind, int StartCount, int PackAmount, int PackPrice)
{
    const string SettingsPath = "Settings/BoostSettings";

    /// <summary>Its name in texts and usage events.</summary>
    public string Id => Kind.ToString().ToLowerInvariant();

    /// <summary>0, and not to be changed, when the content has no row for this kind.</summary>
    public int Stock
    {
        get => Row?.amount ?? 0;
        set => gameboostsRepository.Update($"amount = {value}", $"id = {Row?.id ?? 0}");
    }

    public Gameboosts? Row => gameboostsRepository.FindByType(Kind.ToString());

    public static List<Boost> LoadAll()
    {
        var settings = Json.Parse(
            File.ReadAllText(Resources.PathOf(SettingsPath, ".json") ?? SettingsPath),
            SettingsPath
        );
        return
        [
            .. from kind in Enum.GetValues<BoostKind>()
            let entry = settings[kind.ToString()]
            select new Boost(kind, entry["start"].Int(), entry["pack"].Int(), entry["price"].Int()),
        ];
    }
}
