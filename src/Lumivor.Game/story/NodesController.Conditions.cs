/*
 * Decides which of several open nodes the story takes, and whether a text suits the player.
 * Advance passes the open nodes, newest first and at least one, to ChooseCondition and gives the
 * returned id to GetNextMessage, which schedules that node and marks the others notused. A node is
 * chosen even if no test holds. Holds reads a condition's payload, TestedValue supplies the left
 * side and Compare applies the operator. Schedule and ScheduleParallel call ResolveGenderType
 * directly.
 */
using System.Globalization;

namespace Lumivor.Game.Story;

public sealed partial class NodesController
{
    // Conditions on these two variables test a computed value in place of the stored one.
    const int ClockVariable = 2;
    const int OwnAvatarVariable = 3;

    /// <summary>The newest node whose relationship test holds, or else the newest.</summary>
    public static int RelationCondition(List<Nodes> openedNodes) =>
        (openedNodes.Find(RelationHolds) ?? openedNodes[0]).id;

    /// <summary>The oldest condition that holds, or else the oldest node.</summary>
    public static int ResolveCondition(List<Nodes> openedNodes) =>
        (openedNodes.FindLast(row => row.type == "condition" && Holds(row)) ?? openedNodes[^1]).id;

    /// <summary>
    /// A closed status counts as wasnotactive and another one as wasactive. A node that doesn't
    /// exist satisfies neither.
    /// </summary>
    public static bool ResolveConditionNodeId(int nodeId, string nodeIdType) =>
        nodesRepository.FindById(nodeId) is [var node, ..]
        && nodeIdType == (node.status == "closed" ? "wasnotactive" : "wasactive");

    public static bool ResolveGenderType(string genderType)
    {
        // Stands ahead of the lookups, so default nodes don't need the two variables to exist.
        if (genderType == "default")
            return true;
        geschlecht = variablesRepository.FindByName(VariablesRepository.Gender);
        orientierung = variablesRepository.FindByName(VariablesRepository.Orientation);
        if (geschlecht is null || orientierung is null)
            throw new ContentException(
                $"The gender type \"{genderType}\" needs the variables \"geschlecht\" and \"popup_orientierung\""
            );

        var isHomosexual = orientierung.value == "homo";
        // The orientation types combine both variables: with "homo", a "female" player matches
        // male_orientation and a "male" one female_orientation; otherwise it is the reverse. An
        // unknown type matches nobody.
        return genderType switch
        {
            "male" or "female" => geschlecht.value == genderType,
            "male_orientation" => geschlecht.value == (isHomosexual ? "female" : "male"),
            "female_orientation" => geschlecht.value == (isHomosexual ? "male" : "female"),
            _ => false,
        };
    }

    static int ChooseCondition(List<Nodes> open)
    {
        // The newest node alone decides which kind of test is used for the whole list.
        var id = NodeDecoder.PayloadOf(open[0])["beziehungsstatus"].IsBlank
            ? ResolveCondition(open)
            : RelationCondition(open);
        Log.Info($"CHOOOSEN NODE CONDITION {id}");
        return id;
    }

    static bool RelationHolds(Nodes row)
    {
        var test = NodeDecoder.PayloadOf(row);
        var relationship = RequireChat(test["chat_type_id"].Int(), NodeDecoder.OriginOf(row.id, row.type)).relationship;
        // Here lt includes equality, so the two are complements: against 50, a relationship of 50
        // passes lt and 51 passes gt.
        return test["beziehungsstatus_type"].Text() switch
        {
            "lt" => relationship <= test["beziehungsstatus"].Int(),
            "gt" => relationship > test["beziehungsstatus"].Int(),
            _ => false,
        };
    }

    /// <summary>
    /// The first kind of test present decides alone: the state of another node, then the gender
    /// type, then a variable.
    /// </summary>
    static bool Holds(Nodes row)
    {
        var test = NodeDecoder.PayloadOf(row);
        if (!test["node_id"].IsBlank && test.Has("node_id_type"))
            return int.TryParse(test["node_id"].Text(), CultureInfo.InvariantCulture, out var id)
                && ResolveConditionNodeId(id, test["node_id_type"].Text(""));
        if (test["condition_id_gendertype"].Text("default") is not "default" and var genderType)
            return ResolveGenderType(genderType);

        var variable = RequireVariable(test["variable_id"].Int(), NodeDecoder.OriginOf(row.id, row.type));
        Log.Info($"ResolveCondition ({row.id}) {variable.name}: value: {variable.value}");
        return Compare(TestedValue(variable), test["condition_type"].Text(), test["condition_value"]);
    }

    /// <summary>
    /// At 08:05 the clock reads "0805", which gt and lt take as 805 but eq compares as text,
    /// leading zero included.
    /// </summary>
    static string TestedValue(Variables variable) =>
        variable.id switch
        {
            ClockVariable => Time.LocalNow.ToString("HHmm", CultureInfo.InvariantCulture),
            OwnAvatarVariable => variablesRepository
                .FindByName(ChatMode.AvatarVariableOf(ChatMode.LoveRadar))
                ?.value?.Contains(UploadedImagesController.Folder) == true
                ? "1"
                : "0",
            _ => variable.value ?? "",
        };

    static bool Compare(string value, string comparison, Json operand)
    {
        if (comparison == "eq")
            Log.Info($"ResolveCondition eq {value} == {operand.Text()}");
        return comparison switch
        {
            "eq" => IsEqual(),
            "ne" => !IsEqual(),
            "gt" => Number() > operand.Int(),
            "lt" => Number() < operand.Int(),
            "like" => value.Contains(operand.Text()),
            "inlist" => IsListed(),
            "notinlist" => !IsListed(),
            _ => false,
        };

        bool IsEqual() => value.ToLowerInvariant() == operand.Text().ToLowerInvariant();

        // An entry matches if it occurs anywhere in the value; case and spaces count.
        bool IsListed() => operand.Text().Split(',').Any(value.Contains);

        // Text that is no number counts as 0, so "abc" passes lt 5 and the story goes on.
        int Number()
        {
            // The player may have typed this value, so it is no fault of the content.
            if (!int.TryParse(value, CultureInfo.InvariantCulture, out var number))
                Log.Warning("ERR - String was typed");
            return number;
        }
    }
}
