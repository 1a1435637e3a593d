namespace Lumivor.Server.State;

/// <summary>
/// The replies to requests that paid or consumed something. A device that lost such a reply sends the request again
/// with the same claim id, and gets the first reply in place of a second payout or a refusal. A reply is kept until its
/// device says that it has it, or for <see cref="KeptFor"/> when it never does.
/// </summary>
static class ClaimTable
{
    /// <summary>What a device that never confirms costs. A claim that comes back later is answered afresh.</summary>
    public static readonly TimeSpan KeptFor = TimeSpan.FromDays(30);

    public const string Schema = """
        CREATE TABLE IF NOT EXISTS claims (
            device_id INTEGER NOT NULL REFERENCES devices,
            path TEXT NOT NULL,
            claim_id TEXT NOT NULL,
            reply TEXT NOT NULL,
            kept_at INTEGER, -- Unix seconds; NULL for a reply stored before the time was kept
            PRIMARY KEY (device_id, path, claim_id)
        );
        CREATE INDEX IF NOT EXISTS claims_by_age ON claims (kept_at);
        """;

    public static string? Find(StateDatabase db, long deviceId, string path, string claimId) =>
        db.Scalar<string>(
            $"SELECT reply FROM claims WHERE device_id = {deviceId} AND path = {path} AND claim_id = {claimId}"
        );

    public static void Keep(StateDatabase db, long deviceId, string path, string claimId, string reply, long now) =>
        db.Execute($"INSERT INTO claims VALUES ({deviceId}, {path}, {claimId}, {reply}, {now})");

    /// <summary>Drops the replies that the device has credited: it never sends those claims again.</summary>
    public static void Forget(StateDatabase db, long deviceId, IEnumerable<string> claimIds)
    {
        foreach (var claimId in claimIds)
            db.Execute($"DELETE FROM claims WHERE device_id = {deviceId} AND claim_id = {claimId}");
    }

    /// <summary>Drops the replies of one endpoint to the device, which it will not ask for again.</summary>
    public static void ForgetAll(StateDatabase db, long deviceId, string path) =>
        db.Execute($"DELETE FROM claims WHERE device_id = {deviceId} AND path = {path}");

    /// <summary>Drops the replies kept before <paramref name="cutoff"/>. Those of an earlier version start their time now.</summary>
    public static void Prune(StateDatabase db, long cutoff, long now)
    {
        db.Execute($"UPDATE claims SET kept_at = {now} WHERE kept_at IS NULL");
        db.Execute($"DELETE FROM claims WHERE kept_at < {cutoff}");
    }
}
