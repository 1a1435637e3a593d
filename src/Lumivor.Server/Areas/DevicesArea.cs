/*
 * Finds or adds the device by its app id, stores what it reports, and answers with the catalogue's
 * settings plus the rewards that wait for it. What the device confirms as received is cleared
 * along the way.
 */
using System.Text.Json.Nodes;

namespace Lumivor.Server.Areas;

/// <summary>Registers a device and tells it the switches, prices and limits that the server controls.</summary>
sealed class DevicesArea(Catalogue catalogue) : IArea
{
    readonly JsonObject settings = catalogue.Read<JsonObject>("devices");

    public IEnumerable<Route> Routes => [Route.Post<DeviceInfo>("devices/saveInfo", SaveInfo)];

    JsonNode SaveInfo(ApiCall call, DeviceInfo info)
    {
        var deviceId = DeviceTable.FindOrAdd(call.Db, info.AppId, call.Now);
        // Overwrites each column, so a value the device leaves out replaces the stored one with
        // null.
        call.Db.Execute(
            $"""
            UPDATE devices
            SET registered_at = {call.Now}, os = {info.Os}, device_string = {info.DeviceString},
                language = {info.Language}, push_id = {info.PushId}, username = {info.Username}
            WHERE id = {deviceId}
            """
        );

        // A copy, since the settings are read once and one device's promocodes must not end up in
        // another's reply.
        var reply = settings.DeepClone();
        ClaimTable.Forget(call.Db, deviceId, info.ClaimsReceived ?? []);
        // The null is passed on as it is: without a list the rewards are deleted once handed out,
        // while an empty list keeps them waiting.
        var pending = CodesArea.HandOutPending(call.Db, deviceId, info.PromocodesReceived, call.Now);
        reply["promocodes"] = JsonNode.Parse(WireJson.Write(pending));
        return reply;
    }

    sealed record DeviceInfo(
        string AppId,
        string Os,
        string? DeviceString,
        string? Language,
        string? PushId,
        string? Username,
        IReadOnlyList<string>? PromocodesReceived = null,
        // The claims whose replies the device has credited since it last registered.
        IReadOnlyList<string>? ClaimsReceived = null
    );
}
