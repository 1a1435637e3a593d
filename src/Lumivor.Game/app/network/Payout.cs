namespace Lumivor.Game.App.Network;

/// <summary>How the answer to one endpoint's claims is credited.</summary>
/// <param name="Read">
/// Reads a paying answer into the credit, which runs in the transaction that settles the claim. Throws a
/// <see cref="JsonReadException"/> when the answer cannot be used.
/// </param>
/// <param name="Refused">Runs in that transaction when the server says no, to give back what the claim cost.</param>
public sealed record Payout(Func<Claims, Json, Action> Read, Action<Claims>? Refused = null)
{
    /// <summary>
    /// What a paying answer brought, in the player's words, for a credit that no screen shows. Without it the credit
    /// tells itself, or tells nothing.
    /// </summary>
    public Func<Claims, Json, string>? Arrived { get; init; }

    /// <summary>What a refusal gave back, in the player's words, for the same notice.</summary>
    public Func<Claims, string>? Returned { get; init; }
}
