using Lumivor.Game.Minigames.Tiles.Play;
using Lumivor.Puzzles.Tiles;

namespace Lumivor.Drive;

/// <summary>Plays the tile-blast game through the pointer.</summary>
public static class TilePlaying
{
    /// <summary>Taps until the level on screen is won or out of moves.</summary>
    public static void PlayTiles(this HeadlessHost game, bool well)
    {
        game.See("/PlayScreen/Board");
        var round = Scenes.Find<PlayScreen>(nameof(PlayScreen))?.Attempt.Round;
        while (round is { IsOver: false })
            game.Tap("/Board/" + BoardView.NameOf(well ? AutoPlayer.BestTap(round) : AutoPlayer.WorstTap(round)));
    }
}
