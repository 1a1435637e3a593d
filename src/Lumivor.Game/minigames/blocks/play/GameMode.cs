namespace Lumivor.Game.Minigames.Blocks.Play;

/// <summary>The kinds of game. The home screen only ever starts a timed one.</summary>
public enum GameMode
{
    Tutorial = 0,
    Classic = 1,
    Timed = 2,
}
