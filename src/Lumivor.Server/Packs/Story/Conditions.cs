/*
 * Matches the words of a test against a few fixed shapes and builds the condition statement for
 * it. ChapterFlow calls Parse for written tests, and for an else line takes Always or
 * AnyRelationship, which use the same helpers. It asks TestsRelationship first, because
 * relationship groups are numbered in the opposite direction and may not be mixed with other
 * tests.
 */
using Lumivor.Server.Packs.Sources;

namespace Lumivor.Server.Packs.Story;

/// <summary>Turns the tests after "?" into the keys of condition nodes.</summary>
static class Conditions
{
    public const string Else = "else";

    public static bool TestsRelationship(string test) => test.StartsWith("relationship ", StringComparison.Ordinal);

    public static Statement Parse(string test, Place place, Problems problems)
    {
        // The first shape that fits wins. "courage gt 2" sets variable_id to courage,
        // condition_type to gt and condition_value to 2; "courage gt many" fits none, since gt and
        // lt need an integer. For eq and its kin the remaining words are joined by single spaces
        // and lose their outer quotes.
        Dictionary<string, string>? keys = test.Split(' ', StringSplitOptions.RemoveEmptyEntries) switch
        {
            ["relationship", var chat, ("gt" or "lt") and var type, var level] when int.TryParse(level, out _) =>
                Relationship(chat, type, level),
            ["gender", ("male" or "female" or "male_orientation" or "female_orientation") and var gender] => new()
            {
                ["condition_id_gendertype"] = gender,
            },
            ["reached", var label] => History(label, "wasactive"),
            ["missed", var label] => History(label, "wasnotactive"),
            [var variable, ("gt" or "lt") and var type, var number] when int.TryParse(number, out _) => Variable(
                variable,
                type,
                number
            ),
            [var variable, ("eq" or "ne" or "like" or "inlist" or "notinlist") and var type, .. var words] => Variable(
                variable,
                type,
                string.Join(' ', words).Trim('"')
            ),
            _ => null,
        };
        if (keys is null)
            problems.Add(
                place,
                $"'{test}' is no test; expected e.g. 'courage gt 2', 'reached label' or a final 'else'"
            );
        // A failed test still gives a statement, without keys, so the caller can build its node
        // and go on to find further problems.
        return new Statement("condition", keys ?? []);
    }

    /// <summary>A test that always holds: the node itself has been reached when it is tested.</summary>
    public static Statement Always(int nodeId) => new("condition", History($"{nodeId}", "wasactive"));

    /// <summary>The same for a group of relationship tests, where the game allows no other kind.</summary>
    public static Statement AnyRelationship(string chat) =>
        new("condition", Relationship(chat, "lt", $"{int.MaxValue}"));

    /// <summary>
    /// The chat is stored as written in the test, without being resolved to an id here.
    /// </summary>
    static Dictionary<string, string> Relationship(string chat, string type, string level) =>
        new()
        {
            ["chat_type_id"] = chat,
            ["beziehungsstatus_type"] = type,
            ["beziehungsstatus"] = level,
        };

    /// <summary>
    /// Takes a label from a written test, or a node's own number from Always.
    /// </summary>
    static Dictionary<string, string> History(string label, string type) =>
        new() { ["node_id"] = label, ["node_id_type"] = type };

    static Dictionary<string, string> Variable(string variable, string type, string value) =>
        new()
        {
            ["variable_id"] = variable,
            ["condition_type"] = type,
            ["condition_value"] = value,
        };
}
