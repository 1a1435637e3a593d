namespace Lumivor.Server.State;

/// <summary>
/// The replies to requests that paid or consumed something. A device that lost such a reply sends the request again
/// with the same claim id, and gets the first reply in place of a second payout or a refusal.
/// </summary>
static class ClaimTable
{
    public const string Schema = """
        CREATE TABLE IF NOT EXISTS claims (
            device_id INTEGER NOT NULL REFERENCES devices,
            path TEXT NOT NULL,
            claim_id TEXT NOT NULL,
            reply TEXT NOT NULL,
            PRIMARY KEY (device_id, path, claim_id)
        );
        """;

    public static string? Find(StateDatabase db, long deviceId, string path, string claimId) =>
        db.Scalar<string>(
            $"SELECT reply FROM claims WHERE device_id = {deviceId} AND path = {path} AND claim_id = {claimId}"
        );

    public static void Keep(StateDatabase db, long deviceId, string path, string claimId, string reply) =>
        db.Execute($"INSERT INTO claims VALUES ({deviceId}, {path}, {claimId}, {reply})");
}
