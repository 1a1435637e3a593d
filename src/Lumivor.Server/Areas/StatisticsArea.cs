/*
 * Stores two kinds of report that devices post, each as a new row, so a report sent twice is
 * stored twice. Routes ties each path to a handler, which checks the body before it inserts; a
 * failed check throws an ApiException and leaves the tables as they were. The device and the time
 * of receipt come from the call, not from the body.
 */
using System.Text.Json;

namespace Lumivor.Server.Areas;

/// <summary>Records how the game is played: usage events and chosen answers.</summary>
sealed class StatisticsArea : IArea
{
    public string Tables =>
        """
            CREATE TABLE IF NOT EXISTS events (
                id INTEGER PRIMARY KEY,
                device_id INTEGER NOT NULL REFERENCES devices,
                received_at TEXT NOT NULL,
                kind TEXT NOT NULL,
                payload TEXT NOT NULL
            );
            CREATE TABLE IF NOT EXISTS chosen_answers (
                id INTEGER PRIMARY KEY,
                device_id INTEGER NOT NULL REFERENCES devices,
                received_at TEXT NOT NULL,
                chapter_id INTEGER NOT NULL,
                node_id INTEGER NOT NULL,
                offered_node_ids TEXT NOT NULL
            );
            """;

    public IEnumerable<Route> Routes =>
        [
            Route.Post<UsageEvent>("devices/saveEvent", SaveEvent),
            Route.Post<ChosenAnswer>("admin/stats/chosenAnswersAdd", SaveAnswer),
        ];

    static object SaveEvent(ApiCall call, UsageEvent usage)
    {
        if (usage.Kind == "")
            throw new ApiException("\"kind\" is empty.");
        // A default JsonElement has the kind Undefined and is refused here, before GetRawText
        // would throw on it. A JSON null passes and is stored as the text null.
        if (usage.Payload.ValueKind is not (JsonValueKind.Object or JsonValueKind.Null))
            throw new ApiException("\"payload\" must be an object.");

        call.Db.Execute(
            $"""
            INSERT INTO events (device_id, received_at, kind, payload)
            VALUES ({call.DeviceId}, {call.Now}, {usage.Kind}, {usage.Payload.GetRawText()})
            """
        );
        return Route.Done;
    }

    static object SaveAnswer(ApiCall call, ChosenAnswer answer)
    {
        // The list arrives as JSON text inside a string. With "[4, 7]", node 7 passes and node 9
        // is refused; an empty list refuses every node.
        var offered = WireJson.Read<int[]>(answer.ListOfNodes, "\"list_of_nodes\"");
        if (!offered.Contains(answer.NodeId))
            throw new ApiException("\"node_id\" is not in \"list_of_nodes\".");

        // The list is written again from the parsed numbers, so the column does not keep the
        // client's own spacing.
        call.Db.Execute(
            $"""
            INSERT INTO chosen_answers (device_id, received_at, chapter_id, node_id, offered_node_ids)
            VALUES ({call.DeviceId}, {call.Now}, {answer.ChapterId}, {answer.NodeId}, {WireJson.Write(offered)})
            """
        );
        return Route.Done;
    }

    sealed record UsageEvent(string Kind, JsonElement Payload);

    sealed record ChosenAnswer(int NodeId, string ListOfNodes, int ChapterId);
}
