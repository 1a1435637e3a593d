using static Lumivor.Game.Minigames.Tiles.TileKit;

namespace Lumivor.Game.Minigames.Tiles.Levels;

/// <summary>A part of a map entry, which shows one picture for each status and none for one that it does not know.</summary>
public abstract class StatusPicture(Func<string, string?> pictureOf) : Component
{
    public const string Locked = "locked";

    public void SetStatus(string status) =>
        (Owner as Picture)?.Texture = pictureOf(status) is { } name ? Resources.Texture(Art(name)) : null;
}

public sealed class GamesAvatar() : StatusPicture(status => "avatar_" + status);

public sealed class GamesLevelBackground() : StatusPicture(status => status == Locked ? "island_locked" : "island");

public sealed class GamesLevelStar()
    : StatusPicture(status =>
        status switch
        {
            "active" => "star",
            "inactive" => "star_empty",
            Locked => "star_locked",
            _ => null,
        }
    );
