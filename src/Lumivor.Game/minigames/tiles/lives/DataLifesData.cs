namespace Lumivor.Game.Minigames.Tiles.Lives;

/// <summary>What the server is told about the player's lives.</summary>
public sealed record DataLifesData(string? app_id, int current_lifes, int lifes_max, bool cd_start) : DataParent;
