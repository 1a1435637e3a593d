using System.Globalization;
using System.Text.Json;

namespace Lumivor.Game.Profile.Savegames;

/// <summary>Checks the nodes of a document in one pass, without a record for each.</summary>
static class SavegameNodes
{
    /// <summary>The statuses that the game gives a node. Any other would leave a node that no step takes up.</summary>
    public static readonly string[] Statuses = ["open", "closed", "finished", "notused", "paused", "hidden"];

    /// <summary>
    /// The farthest from 0 that a sort of a game of ours comes. Each step places a node one above the highest, and each
    /// chapter start moves every chat one down, in SQLite's 64 bits: farther out, a sort would leave the 32 that it is
    /// read in.
    /// </summary>
    public const int MostSort = 1_000_000_000;

    public static bool IsSort(int sort) => sort is >= -MostSort and <= MostSort;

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
        && IsInteger(id, out _)
        && node.TryGetProperty("status", out var status)
        && status.ValueKind is JsonValueKind.String
        && Statuses.Any(status.ValueEquals)
        && node.TryGetProperty("sort", out var sort)
        && IsInteger(sort, out var place)
        && IsSort(place)
        && node.TryGetProperty("date_start", out var start)
        && start.ValueKind is JsonValueKind.String or JsonValueKind.Null
        && NamesEachOnce(node);

    static bool IsInteger(JsonElement value, out int number)
    {
        number = 0;
        return value.ValueKind switch
        {
            JsonValueKind.Number => value.TryGetInt32(out number),
            // The digits as they stand: a string with escapes, which may not even unescape, is left to Json.
            JsonValueKind.String => int.TryParse(
                value.GetRawText().AsSpan()[1..^1],
                NumberStyles.Integer,
                CultureInfo.InvariantCulture,
                out number
            ),
            _ => false,
        };
    }
}
