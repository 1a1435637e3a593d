namespace Lumivor.Server.State;

/// <summary>The devices that the server has heard from. Every area keys its state by their row id.</summary>
static class DeviceTable
{
    public const string Schema = """
        CREATE TABLE IF NOT EXISTS devices (
            id INTEGER PRIMARY KEY,
            app_id TEXT NOT NULL UNIQUE,
            first_seen TEXT NOT NULL,
            registered_at TEXT,
            os TEXT,
            device_string TEXT,
            language TEXT,
            push_id TEXT,
            username TEXT
        );
        """;

    const int MaxAppIdLength = 64;

    // An unknown id is welcome: other requests can overtake the registration, and a savegame can outlive our state.
    public static long FindOrAdd(StateDatabase db, string? appId, DateTimeOffset now)
    {
        if (appId is not { Length: > 0 and <= MaxAppIdLength })
            throw new ApiException($"\"app_id\" must have 1 to {MaxAppIdLength} characters.");

        return db.Scalar<long?>($"SELECT id FROM devices WHERE app_id = {appId}")
            ?? db.Scalar<long>($"INSERT INTO devices (app_id, first_seen) VALUES ({appId}, {now}) RETURNING id");
    }
}
