namespace Lumivor.Server.Areas;

/// <summary>
/// The cool-down by which spent lives come back. It keeps the lives that a device should have, not those it was sent,
/// so a reply that is lost on the way loses no life.
/// </summary>
sealed class LivesArea(Catalogue catalogue) : IArea
{
    const int MostLives = 1_000_000;

    readonly int secondsPerLife = Math.Max(1, catalogue.Read<Rules>("devices").LifesCd);

    public string Tables =>
        """
            CREATE TABLE IF NOT EXISTS life_cooldowns (
                device_id INTEGER PRIMARY KEY REFERENCES devices (id),
                lives INTEGER NOT NULL,
                counting_since INTEGER NOT NULL
            );
            """;

    public IEnumerable<Route> Routes =>
        [
            Route.Post<Report>("devices/getLifeCd", (call, report) => Settle(call, report, spent: 0)),
            Route.Post<Report>("devices/lifeUsed", (call, report) => Settle(call, report, spent: 1)),
        ];

    object Settle(ApiCall call, Report report, int spent)
    {
        if (report.CurrentLifes < spent || report.CurrentLifes > MostLives || report.LifesMax is < 1 or > MostLives)
            throw new ApiException("\"current_lifes\" or \"lifes_max\" is out of range.");
        var now = call.Now.ToUnixTimeSeconds();
        var (lives, since) = call
            .Db.Query(
                $"SELECT lives, counting_since FROM life_cooldowns WHERE device_id = {call.DeviceId}",
                row => (row.GetInt64(0), Math.Min(now, row.GetInt64(1)))
            )
            .FirstOrDefault((0, now));

        var regained = (now - since) / secondsPerLife;
        // The device has more than we know of when it bought or won some.
        lives = Math.Max(
            report.CurrentLifes,
            Math.Min(report.LifesMax, Math.Max(lives, report.CurrentLifes) + regained)
        );
        since = report.CdStart || lives >= report.LifesMax ? now : since + regained * secondsPerLife;
        var owed = lives - report.CurrentLifes;
        lives -= spent;

        call.Db.Execute($"INSERT OR REPLACE INTO life_cooldowns VALUES ({call.DeviceId}, {lives}, {since})");
        return new { new_life = owed, life_cd = lives >= report.LifesMax ? 0 : since + secondsPerLife - now };
    }

    sealed record Rules(int LifesCd);

    /// <param name="CurrentLifes">For a life that is being spent, the count before it.</param>
    sealed record Report(int CurrentLifes, int LifesMax, bool CdStart);
}
