namespace Lumivor.Game.App.Network;

/// <summary>What became of a claim on the server.</summary>
public enum ClaimOutcome
{
    /// <summary>The server paid or consumed it, and the game has credited it.</summary>
    Paid,

    /// <summary>The server said no; whatever the claim had cost is given back.</summary>
    Refused,

    /// <summary>No usable answer: the claim stays open and is asked for again.</summary>
    Unanswered,
}
