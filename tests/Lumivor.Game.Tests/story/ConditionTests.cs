/*
 * Checks when the condition of a node holds and which branch the story takes from it. The first
 * two tests ask ResolveCondition directly through Holds, which sets the tested node against an
 * older one; the last runs a whole story and looks at the branch delivered. Both rest on the same
 * order: the newest node is tested first, and the oldest is taken when none holds.
 */
using static Lumivor.Game.Tests.Story.StoryGame;
using static Lumivor.Game.Tests.Support.Pack;

namespace Lumivor.Game.Tests.Story;

public sealed class ConditionTests
{
    /// <summary>
    /// The comparisons differ in detail: eq ignores case while like does not, gt and lt compare
    /// numbers, so "10" is above "9", and lt excludes the limit. For inlist it is enough that the
    /// value contains an entry, as "darkblue" contains "blue". An unknown type does not hold.
    /// </summary>
    [Theory]
    [InlineData("JA", "eq", "Ja", true)]
    [InlineData("JA", "ne", "Ja", false)]
    [InlineData("10", "gt", "9", true)]
    [InlineData("9", "lt", "9", false)]
    [InlineData("abc", "lt", "5", true)]
    [InlineData("Blue", "like", "blue", false)]
    [InlineData("darkblue", "inlist", "red,blue", true)]
    [InlineData("green", "notinlist", "red,blue", true)]
    [InlineData("green", "notinlist", "", false)]
    [InlineData("a", "is", "a", false)]
    public void AVariableIsCompared(string value, string type, string operand, bool holds)
    {
        using var game = new StoryGame(Variable(20, "answer", value));

        Assert.Equal(holds, Holds($"'variable_id': 20, 'condition_type': '{type}', 'condition_value': '{operand}'"));
    }

    [Theory]
    [InlineData("'variable_id': 2, 'condition_type': 'eq', 'condition_value': '1830'", true)]
    [InlineData("'variable_id': 3, 'condition_type': 'eq', 'condition_value': '1'", true)]
    [InlineData("'node_id': 700, 'node_id_type': 'wasactive'", true)]
    [InlineData("'node_id': 701, 'node_id_type': 'wasactive'", false)]
    [InlineData("'node_id': 701, 'node_id_type': 'wasnotactive'", true)]
    [InlineData("'node_id': 999, 'node_id_type': 'wasnotactive'", false)]
    [InlineData("'node_id': 'abc', 'node_id_type': 'wasactive', 'condition_id_gendertype': 'female'", false)]
    [InlineData("'condition_id_gendertype': 'male_orientation'", true)]
    [InlineData("'condition_id_gendertype': 'female_orientation'", false)]
    public void ClockAvatarHistoryAndGenderAreTested(string keys, bool holds)
    {
        using var game = new StoryGame(
            Variable(2, "time", ""),
            Variable(3, "own", ""),
            Variable(4, "user_avatar_loveradar", "useruploads/1"),
            Node(700, "text"),
            Node(701, "text")
        );
        // A node that was dropped counts as having been active. 999 names no node, so not even
        // "wasnotactive" holds for it, and a malformed node_id fails the condition although its
        // gender would match.
        nodesRepository.SetStatus(700, "notused");
        variablesRepository.Update($"value = 'homo'", $"name = 'popup_orientierung'");

        Assert.Equal(holds, Holds(keys));
    }

    [Theory]
    [InlineData(3, "lt", 102)]
    [InlineData(4, "lt", 101)]
    [InlineData(3, "gt", 102)]
    public void TheRelationshipPicksTheBranch(int relationship, string newest, int branch)
    {
        const string Test = "'chat_type_id': 2, 'beziehungsstatus': 3, 'beziehungsstatus_type'";
        using var game = new StoryGame(
            Node(100, "text", next: [101, 102]),
            Node(101, "condition", $"{Test}: 'gt'"),
            Node(102, "condition", $"{Test}: '{newest}'")
        );
        // Here both comparisons include the limit: a relationship of 3 satisfies "lt" as well as
        // "gt" against 3. In the last case both nodes hold and the newer one wins.
        chatTypesRepository.Update($"relationship = {relationship}", $"id = 2");

        Begin();
        game.Wait(2);

        Assert.Equal([100, branch], game.Delivered);
    }

    // The older node never holds, and wins only when the newer does not hold either.
    static bool Holds(string keys) =>
        NodesController.ResolveCondition([
            Node(102, "condition", keys),
            Node(101, "condition", "'condition_id_gendertype': 'nobody'"),
        ]) == 102;
}
