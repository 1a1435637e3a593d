/*
 * Lists the VIP items and hands out codes, both from an offer that is read once when the area is
 * created. GetVipcode inserts a fresh code, lets the database drop it if the device already has
 * one for that game, and then reads back whichever row is stored. That makes the request
 * repeatable: the first code and its amount stay in force.
 */
using System.Security.Cryptography;
using System.Text.Json.Nodes;

namespace Lumivor.Server.Areas;

/// <summary>The VIP catalogue, and the codes for other games that some of its items bring.</summary>
sealed class VipArea(Catalogue catalogue) : IArea
{
    // Without the characters that are easily mistaken for each other.
    const string CodeAlphabet = "ABCDEFGHJKLMNPQRSTUVWXYZ23456789";

    readonly Offer offer = catalogue.Read<Offer>("vip");

    public string Tables =>
        """
            CREATE TABLE IF NOT EXISTS vip_codes (
                device_id INTEGER NOT NULL REFERENCES devices (id),
                game TEXT NOT NULL,
                amount INTEGER NOT NULL,
                code TEXT NOT NULL UNIQUE,
                PRIMARY KEY (device_id, game)
            );
            """;

    public IEnumerable<Route> Routes =>
        [
            Route.Post("vip/getData", _ => new { vip = offer.Items.Select(Row) }),
            Route.Post<CodeRequest>("vipcodes/getVipcode", GetVipcode),
        ];

    /// <summary>
    /// Select passes the item's position as the second argument, so sort counts from 0 in catalogue
    /// order. The payload goes out as JSON text within a string, not as a nested object.
    /// </summary>
    static object Row(Item item, int sort) =>
        new
        {
            item.Id,
            item.Name,
            item.Type,
            sort,
            item.Week,
            payload = item.Payload.ToJsonString(),
            item.AvailableDefault,
            item.DependEpisode,
        };

    // A device gets one code for each game, and the same again when a reply was lost.
    object GetVipcode(ApiCall call, CodeRequest request)
    {
        // A game without an amount in the offer gets an ordinary reply with success false, and no
        // row is written.
        if (!offer.CodeAmounts.TryGetValue(request.Game, out var amount))
            return new { success = false };
        // Eight characters from an alphabet of 32 allow 32^8, about 1.1 trillion codes. Only a
        // repeated device and game is passed over; a code that is already in the table still fails
        // on its UNIQUE column.
        call.Db.Execute(
            $"""
            INSERT INTO vip_codes (device_id, game, amount, code)
            VALUES ({call.DeviceId}, {request.Game}, {amount}, {RandomNumberGenerator.GetString(CodeAlphabet, 8)})
            ON CONFLICT (device_id, game) DO NOTHING
            """
        );
        // The amount comes from the row as well, so a later change to the offer does not alter a
        // code already given out.
        var codes = call.Db.Query(
            $"SELECT amount, code FROM vip_codes WHERE device_id = {call.DeviceId} AND game = {request.Game}",
            row => new
            {
                request.Game,
                amount = row.GetInt32(0),
                promotioncode = row.GetString(1),
            }
        );
        // The insert has either added the row or met an existing one, so there is a first entry.
        return new { success = true, vipcode = codes[0] };
    }

    sealed record CodeRequest(string Game);

    sealed record Offer(List<Item> Items, Dictionary<string, int> CodeAmounts);

    sealed record Item(
        int Id,
        string Name,
        string Type,
        JsonObject Payload,
        int Week = 1,
        bool AvailableDefault = true,
        bool DependEpisode = false
    );
}
