using System.Security.Cryptography;
using System.Text.Json.Nodes;

namespace Lumivor.Server.Areas;

/// <summary>Keeps uploaded games until another device fetches them with their token.</summary>
sealed class SavegamesArea : IArea
{
    // Without the characters that look alike. Twelve of them make 58 bits.
    const string Alphabet = "ACDEFGHJKLMNPQRTUVWXY2345679";
    const int TokenLength = 12;

    public string Tables =>
        """
            CREATE TABLE IF NOT EXISTS savegames (
                id INTEGER PRIMARY KEY AUTOINCREMENT,
                device_id INTEGER NOT NULL REFERENCES devices,
                token TEXT NOT NULL UNIQUE,
                automatic INTEGER NOT NULL,
                created_at TEXT NOT NULL,
                applied_by INTEGER REFERENCES devices,
                document TEXT NOT NULL
            );
            """;

    public IEnumerable<Route> Routes =>
        [
            Route.Post<Upload>("savegames/create", Create) with
            {
                // A long story and the player's own pictures, in Base64.
                MaxBytes = 32 * 1024 * 1024,
            },
            Route.Post<Fetch>("savegames/apply", Apply),
            Route.Post("savegames/getactive", GetActive),
        ];

    static object Create(ApiCall call, Upload upload)
    {
        var (automatic, document) = Read(upload.SavegameData);
        // The support needs only the latest copy; and a game that moves on must not be fetched again where it was,
        // nor an earlier hand-over of this device whose reply may never have arrived.
        if (automatic)
            call.Db.Execute($"DELETE FROM savegames WHERE device_id = {call.DeviceId} AND automatic");
        else
            call.Db.Execute(
                $"""
                DELETE FROM savegames WHERE applied_by = {call.DeviceId}
                OR (device_id = {call.DeviceId} AND NOT automatic AND applied_by IS NULL)
                """
            );

        var token = RandomNumberGenerator.GetString(Alphabet, TokenLength);
        call.Db.Execute(
            $"""
            INSERT INTO savegames (device_id, token, automatic, created_at, document)
            VALUES ({call.DeviceId}, {token}, {automatic}, {call.Now}, {document})
            """
        );
        return new { success = true, savegameToken = Grouped(token) };
    }

    // The tree is read lazily: a member named twice, or half of a surrogate pair, fails only once it is used.
    static (bool Automatic, string Document) Read(JsonObject savegame)
    {
        try
        {
            if (savegame["settings"] is not JsonObject settings)
                throw new ApiException("\"savegame_data\" has no \"settings\".");
            return (settings["automatic"]?.ToJsonString() == "true", savegame.ToJsonString());
        }
        catch (Exception error) when (error is ArgumentException or InvalidOperationException)
        {
            throw new ApiException($"\"savegame_data\" is malformed: {error.Message}");
        }
    }

    static object Apply(ApiCall call, Fetch fetch)
    {
        var token = string.Concat(fetch.SavegameToken.Where(char.IsAsciiLetterOrDigit)).ToUpperInvariant();
        if (call.Db.Scalar<long?>($"SELECT id FROM savegames WHERE token = {token}") is not { } id)
            return new { success = false };

        // The device that came first may come again, since the reply may never have reached it.
        var claimed = call.Db.Execute(
            $"UPDATE savegames SET applied_by = {call.DeviceId} WHERE id = {id} AND IFNULL(applied_by = {call.DeviceId}, 1)"
        );
        if (claimed == 0)
            return new { success = "false", message = "Another device has fetched this game." };
        var document = call.Db.Scalar<string>($"SELECT document FROM savegames WHERE id = {id}") ?? "null";
        return new
        {
            success = true,
            savegameId = id,
            savegameData = JsonNode.Parse(document),
        };
    }

    static object GetActive(ApiCall call) =>
        call.Db.Scalar<string>(
            $"""
            SELECT CASE WHEN applied_by IS NULL THEN token END FROM savegames
            WHERE device_id = {call.DeviceId} AND NOT automatic ORDER BY id DESC
            """
        )
            is { } token
            ? new { success = true, savegameToken = Grouped(token) }
            : new { success = false };

    static string Grouped(string token) => string.Join('-', token.Chunk(4).Select(group => new string(group)));

    sealed record Upload(JsonObject SavegameData);

    sealed record Fetch(string SavegameToken);
}
