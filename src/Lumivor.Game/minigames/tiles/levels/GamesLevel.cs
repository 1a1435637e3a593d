/*
 * Builds one island of the map and keeps its pictures in step with the level's row. Build attaches
 * the background, avatar and star components to their pictures, then the entry itself, whose
 * OnCreate calls SetContent to give each of them a status. A tap ends in OnStartLevel, which
 * explains a lock, sends a player without lives to the life shop or opens the play menu.
 */
using Lumivor.Game.Minigames.Tiles.Play;
using static Lumivor.Game.Minigames.Tiles.TileKit;

namespace Lumivor.Game.Minigames.Tiles.Levels;

/// <summary>A level on the map: an island on which the repair robot is the happier the more stars it has.</summary>
public sealed class GamesLevel(TileGame game, Gamelevels level) : Component
{
    readonly GamesLevelBackground Background = new();
    readonly GamesAvatar Avatar = new();
    readonly GamesLevelStar[] stars = [new(), new(), new()];

    public Gamelevels Gamelevel => level;

    public static SceneObject Build(TileGame game, Gamelevels level)
    {
        var entry = new GamesLevel(game, level);
        var number = Bright("Number", Text.Action, $"{level.index}");
        (number.Anchor, number.Fill, number.Radius) = (Anchor.Left, Violet, Corners.Round);
        (number.MinWidth, number.Padding, number.Position) = (68, 10, new(10, 10));
        // Odd indexes sit 250 to the left and even ones 250 to the right, so the islands zigzag.
        // SetContent reads each star's Owner, so the stars join their pictures before the entry is
        // attached.
        return new SceneObject($"Level_{level.id}")
        {
            Size = new(340, 240),
            Position = new(level.index % 2 == 1 ? -250 : 250, 0),
            Feedback = PressFeedback.Shrink,
            Tapped = Kit.Clicking(entry.OnStartLevel),
        }
            .Holding(
                new Picture(nameof(Background)).With(entry.Background),
                new Picture(nameof(Avatar), size: 150) { Anchor = Anchor.Top }.With(entry.Avatar),
                number,
                new Row("Stars", Space.XS) { Anchor = Anchor.Bottom, Position = new(0, 14) }.Holding(
                    entry.stars.Select((star, i) => new Picture($"Star{i + 1}", size: 60).With(star))
                )
            )
            .With(entry);
    }

    public void SetContent()
    {
        var locked = LevelScreen.IsLocked(level);
        Background.SetStatus(locked ? StatusPicture.Locked : "");
        // The avatar's status is the star count as text, held within "0" to "3" whatever the row
        // says.
        Avatar.SetStatus(locked ? StatusPicture.Locked : $"{Math.Clamp(level.stars_earned, 0, 3)}");
        foreach (var (i, star) in stars.Index())
        {
            star.SetStatus(
                locked ? StatusPicture.Locked
                : i < level.stars_earned ? "active"
                : "inactive"
            );
            // With stars_max 2 the third star is hidden, but a locked level shows all three, and
            // the first one stays in any case.
            star.Owner.Active = locked || i == 0 || i < level.stars_max;
        }
    }

    public void OnStartLevel()
    {
        Log.Info("OnStartLevel " + level.asset_name);
        // A DEBUG value of 1 lets locked levels through. CheckLife only looks for a life, and
        // TileGame.Play is what spends it.
        if (Config.DEBUG != 1 && LevelScreen.IsLocked(level))
            LevelScreen.TellStarsNeeded(game, level);
        else if (game.CheckLife())
        {
            Log.Info("levelAsset selected: " + level.asset_name);
            PlayMenu.Open(game, level);
        }
    }

    protected override void OnCreate() => SetContent();
}
