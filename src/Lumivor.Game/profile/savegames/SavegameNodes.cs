using System.Globalization;
using System.Text.Json;

namespace Lumivor.Game.Profile.Savegames;

/// <summary>Checks the nodes of a document in one pass, without a record for each.</summary>
static class SavegameNodes
{
    /// <summary>Whether every element has what the restore reads. It accepts nothing that <see cref="Json"/> refuses.</summary>
    public static bool AreSound(JsonElement nodes) =>
        nodes.ValueKind is JsonValueKind.Array && nodes.EnumerateArray().All(IsSound);

    /// <summary>Whether a node that has the four members that the restore reads names each of them once.</summary>
    /// <remarks>Of a member named twice this check would see one copy and the database write the other.</remarks>
    public static bool NamesEachOnce(JsonElement node)
    {
        // Four members that include the four are the four, as every node of a game that this one sent has them.
        if (node.GetPropertyCount() == 4)
            return true;
        var (id, status, sort, start) = (0, 0, 0, 0);
        foreach (var member in node.EnumerateObject())
        {
            if (member.NameEquals("id"))
                id++;
            else if (member.NameEquals("status"))
                status++;
            else if (member.NameEquals("sort"))
                sort++;
            else if (member.NameEquals("date_start"))
                start++;
        }
        return id <= 1 && status <= 1 && sort <= 1 && start <= 1;
    }

    static bool IsSound(JsonElement node) =>
        node.ValueKind is JsonValueKind.Object
        && node.TryGetProperty("id", out var id)
        && IsInteger(id)
        && node.TryGetProperty("status", out var status)
        && status.ValueKind is JsonValueKind.String
        && node.TryGetProperty("sort", out var sort)
        && IsInteger(sort)
        && node.TryGetProperty("date_start", out var start)
        && start.ValueKind is JsonValueKind.String or JsonValueKind.Null
        && NamesEachOnce(node);

    static bool IsInteger(JsonElement value) =>
        value.ValueKind switch
        {
            JsonValueKind.Number => value.TryGetInt32(out _),
            // The digits as they stand: a string with escapes, which may not even unescape, is left to Json.
            JsonValueKind.String => int.TryParse(
                value.GetRawText().AsSpan()[1..^1],
                NumberStyles.Integer,
                CultureInfo.InvariantCulture,
                out _
            ),
            _ => false,
        };
}
