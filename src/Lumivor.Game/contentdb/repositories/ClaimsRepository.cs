namespace Lumivor.Game.ContentDb.Repositories;

/// <summary>
/// The claims on the server that are not yet settled. They live in the savegame only and are few, so nothing is cached:
/// a claim is settled in the transaction that credits it, and a second answer finds it gone.
/// </summary>
public sealed class ClaimsRepository
{
    static DatabaseManager Savegame => Database.GetDbSavegameManager();

    /// <summary>The claims that still wait for an answer, oldest first.</summary>
    public List<Claims> FindOpen(string? endpoint = null) =>
        Savegame.Query<Claims>(
            $"SELECT * FROM claims WHERE received = 0 AND (endpoint = {endpoint} OR {endpoint} IS NULL) ORDER BY id"
        );

    public Claims? FindOpen(string endpoint, string subject) =>
        FindOpen(endpoint).Find(claim => claim.subject == subject);

    /// <summary>Credited claims that the server has still to be told of.</summary>
    public List<Claims> FindReceived() =>
        Savegame.Query<Claims>($"SELECT * FROM claims WHERE received = 1 ORDER BY id");

    /// <summary>Keeps a claim; one with a known claim id is left as it is.</summary>
    public Claims Add(string claimId, string endpoint, string subject, string payload)
    {
        Savegame.Execute(
            $"""
            INSERT OR IGNORE INTO claims (claim_id, endpoint, subject, payload)
            VALUES ({claimId}, {endpoint}, {subject}, {payload})
            """
        );
        return Savegame.Query<Claims>($"SELECT * FROM claims WHERE claim_id = {claimId}")[0];
    }

    /// <summary>
    /// Whether the claim was still open. Call it in the transaction that credits the answer. The claim is kept as
    /// received until the server has been told, so that it can drop what it kept for a retry.
    /// </summary>
    public bool Settle(string claimId) =>
        Savegame.Execute($"UPDATE claims SET received = 1 WHERE claim_id = {claimId} AND received = 0") == 1;

    public void Forget(IEnumerable<string> claimIds)
    {
        foreach (var claimId in claimIds)
            Savegame.Execute($"DELETE FROM claims WHERE claim_id = {claimId}");
    }
}
