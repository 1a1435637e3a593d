namespace Lumivor.Outage.Tests;

/// <summary>How a player makes the game call one endpoint, in play commands.</summary>
/// <param name="Approach">From the home screen to just before the call.</param>
/// <param name="Trigger">Makes the call.</param>
/// <param name="Proof">Passes only after a good reply. Empty where the game ignores the reply.</param>
sealed record Errand(string Approach, string Trigger, string Proof = "")
{
    /// <summary>Runs once, on the home screen of a new game.</summary>
    public string Setup { get; init; } = "";

    /// <summary>Runs once after the setup, for what would take too long to play.</summary>
    public Action<GameDriver>? Arrange { get; init; }

    /// <summary>Leads on after a bad reply, where the back key does not.</summary>
    public string Retreat { get; init; } = "";

    /// <summary>Must hold after a good reply, for an outcome that is not on screen.</summary>
    public Func<bool>? Holds { get; init; }

    /// <summary>The holdings that the errand changes whatever the reply.</summary>
    public string[] Changes { get; init; } = [];
}
