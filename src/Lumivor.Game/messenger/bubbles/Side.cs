namespace Lumivor.Game.Messenger.Bubbles;

/// <summary>The side of the chat that a bubble stands on.</summary>
public enum Side
{
    /// <summary>A character's.</summary>
    Left,

    /// <summary>The player's.</summary>
    Right,
}
