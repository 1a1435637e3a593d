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
                amount INTEGER NOT NULL
            );
            """;

    public IEnumerable<Route> Routes =>
        [
            Route.Post<Typed>("chapters/checkSkipcode", CheckSkipcode),
            Route.Post<Typed>("promotioncodes/checkCode", CheckCode),
        ];

    /// <summary>The rewards that wait for the device, oldest first. Each is handed out once.</summary>
    public static List<Reward> TakePending(StateDatabase db, long deviceId)
    {
        var rewards = db.Query(
            $"SELECT kind, amount FROM pending_rewards WHERE device_id = {deviceId} ORDER BY id",
            row => new Reward(row.GetString(0), row.GetInt32(1))
        );
        db.Execute($"DELETE FROM pending_rewards WHERE device_id = {deviceId}");
        return rewards;
    }

    object CheckSkipcode(ApiCall call, Typed typed) =>
        codes.Chapters.TryGetValue(typed.Key, out var chapterId) ? new { success = true, chapterId } : Refused;

    object CheckCode(ApiCall call, Typed typed)
    {
        if (!codes.Promotions.TryGetValue(typed.Key, out var promotion))
            return Refused;
        var isFirstUse = call.Db.Execute($"INSERT OR IGNORE INTO redeemed_codes VALUES ({call.DeviceId}, {typed.Key})");
        if (isFirstUse == 0 && !promotion.Repeatable)
            return Refused;

        if (promotion.Pending is var (kind, amount))
            call.Db.Execute(
                $"INSERT INTO pending_rewards (device_id, kind, amount) VALUES ({call.DeviceId}, {kind}, {amount})"
            );
        return new
        {
            success = true,
            promotion.Kind,
            promotion.Amount,
        };
    }

    public sealed record Reward(string Kind, int Amount);

    sealed record Promotion(string Kind, int Amount = 0, bool Repeatable = false, Reward? Pending = null);

    sealed record Codes(Dictionary<string, int> Chapters, Dictionary<string, Promotion> Promotions);

    sealed record Typed(string Code)
    {
        public string Key => Code.Trim().ToUpperInvariant();
    }
}
