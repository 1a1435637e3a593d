using System.Security.Cryptography;

namespace Lumivor.Server.Areas;

/// <summary>Checks chapter and promotion codes, and holds the rewards that wait for a device's next registration.</summary>
sealed class CodesArea(Catalogue catalogue) : IArea
{
    static readonly object Refused = new { success = false };

    readonly Codes codes = catalogue.Read<Codes>("codes");

    public string Tables =>
        """
            CREATE TABLE IF NOT EXISTS redeemed_codes (
                device_id INTEGER NOT NULL REFERENCES devices,
                code TEXT NOT NULL,
                PRIMARY KEY (device_id, code)
            );
            CREATE TABLE IF NOT EXISTS pending_rewards (
                id INTEGER PRIMARY KEY,
                device_id INTEGER NOT NULL REFERENCES devices,
                kind TEXT NOT NULL,
                amount INTEGER NOT NULL,
                claim_id TEXT, -- by which the device says that it has it
                handed_out_at INTEGER -- Unix seconds of the first registration that named it
            );
            CREATE INDEX IF NOT EXISTS pending_rewards_by_device ON pending_rewards (device_id);
            CREATE INDEX IF NOT EXISTS pending_rewards_by_age ON pending_rewards (handed_out_at);
            """;

    public IEnumerable<Route> Routes =>
        [
            Route.Post<Typed>("chapters/checkSkipcode", CheckSkipcode),
            Route.Post<Typed>("promotioncodes/checkCode", CheckCode).Pays(),
        ];

    /// <summary>
    /// The rewards that wait for the device, oldest first. Each waits until the device names it as received; a device
    /// that names none, as older games do, gets each only once.
    /// </summary>
    public static List<Reward> HandOutPending(
        StateDatabase db,
        long deviceId,
        IReadOnlyList<string>? received,
        DateTimeOffset now
    )
    {
        foreach (var claimId in received ?? [])
            db.Execute($"DELETE FROM pending_rewards WHERE device_id = {deviceId} AND claim_id = {claimId}");
        // Rows from before claim ids were kept.
        db.Execute(
            $"UPDATE pending_rewards SET claim_id = lower(hex(randomblob(16))) WHERE device_id = {deviceId} AND claim_id IS NULL"
        );
        var rewards = db.Query(
            $"SELECT kind, amount, claim_id FROM pending_rewards WHERE device_id = {deviceId} ORDER BY id",
            row => new Reward(row.GetString(0), row.GetInt32(1), row.GetString(2))
        );
        db.Execute(
            $"""
            UPDATE pending_rewards SET handed_out_at = {now.ToUnixTimeSeconds()}
            WHERE device_id = {deviceId} AND handed_out_at IS NULL
            """
        );
        if (received is null)
            db.Execute($"DELETE FROM pending_rewards WHERE device_id = {deviceId}");
        return rewards;
    }

    /// <summary>
    /// A reward that was handed out and never confirmed belongs to a device that is gone. One that no registration has
    /// named yet waits for its device's next start, however late.
    /// </summary>
    public void Prune(StateDatabase db, long cutoff, long now) =>
        db.Execute($"DELETE FROM pending_rewards WHERE handed_out_at < {cutoff}");

    object CheckSkipcode(ApiCall call, Typed typed) =>
        codes.Chapters.TryGetValue(typed.Key, out var chapterId) ? new { success = true, chapterId } : Refused;

    object CheckCode(ApiCall call, Typed typed)
    {
        if (!codes.Promotions.TryGetValue(typed.Key, out var promotion))
            return Refused;
        var isFirstUse = call.Db.Execute($"INSERT OR IGNORE INTO redeemed_codes VALUES ({call.DeviceId}, {typed.Key})");
        if (isFirstUse == 0 && !promotion.Repeatable)
            return Refused;

        if (promotion.Pending is not var (kind, amount, _))
            return new
            {
                success = true,
                promotion.Kind,
                promotion.Amount,
            };

        // Named in the reply too, for a game whose claim reaches us only after its next registration.
        var pending = new Reward(kind, amount, RandomNumberGenerator.GetHexString(32, lowercase: true));
        call.Db.Execute(
            $"""
            INSERT INTO pending_rewards (device_id, kind, amount, claim_id)
            VALUES ({call.DeviceId}, {kind}, {amount}, {pending.ClaimId})
            """
        );
        return new
        {
            success = true,
            promotion.Kind,
            promotion.Amount,
            promocodes = new[] { pending },
        };
    }

    public sealed record Reward(string Kind, int Amount, string? ClaimId = null);

    sealed record Promotion(string Kind, int Amount = 0, bool Repeatable = false, Reward? Pending = null);

    sealed record Codes(Dictionary<string, int> Chapters, Dictionary<string, Promotion> Promotions);

    sealed record Typed(string Code)
    {
        public string Key => Code.Trim().ToUpperInvariant();
    }
}
