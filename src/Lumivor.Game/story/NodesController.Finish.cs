using System.Globalization;

namespace Lumivor.Game.Story;

public sealed partial class NodesController
{
    /// <param name="callback">Left to the chat, which calls it once the bubble stands.</param>
    public static void FinishNode(PreparedNode? node, Action? callback)
    {
        if (node is null)
            return;
        // Any other node keeps the status it was read with, by which the chat tells a live message from history.
        if (node.hidden == 1)
            node.status = "hidden";
        FinishNode(node, callback, node.hidden == 1 ? "hidden" : "finished");
    }

    /// <inheritdoc cref="FinishNode(PreparedNode?, Action?)"/>
    public static void FinishNode(PreparedNode node, Action? callback, string newStatus) =>
        StoryStep.Commit(() =>
        {
            if (node is { load_next_node: 0, clicks: 0 })
                SetWaitForNode(node.id);
            ChangeRelationship(node);
            var placed = nodesRepository.SetStatus(node.id, newStatus);
            SaveVariable(node);
            if (node.addGallery == 1)
                MediaController.DispatchNewMedia(node);
            if (node.type == "mediaremove")
                MediaController.DispatchRemoveMedia(node);
            if (node.noNextMessage)
                return;
            // Nothing in between places a node, so the finished one is still the last.
            var sort = placed + 1 ?? nodesRepository.GetMaxSort() + 1;
            foreach (var child in node.children)
                nodesRepository.SetStatus(child, "open", sort);
        });

    /// <summary>Applies the node's variable changes. A faulty one is logged and skipped.</summary>
    public static void SaveVariable(PreparedNode node) =>
        StoryStep.Attempt(() =>
        {
            foreach (var change in node.variables?.ItemsOrEmpty() ?? [])
                StoryStep.Attempt(() => ChangeVariable(change, node.Origin));
        });

    public static void EndForWait(PreparedNode node) => SetWaitForNode(0);

    static Chat_types RelationshipTarget(PreparedNode node) =>
        RequireChat(node.ChatOrOwn(node.beziehungsstatus_chattypeid), node.Origin);

    static void ChangeRelationship(PreparedNode node)
    {
        var chat = RelationshipTarget(node);
        if (node.beziehungsstatus != 0)
            chatTypesRepository.Update($"relationship = (relationship + {node.beziehungsstatus})", $"id = {chat.id}");
    }

    static void ChangeVariable(Json change, string origin)
    {
        var id = change["variable_id"].StrictInt();
        var operand = change["change_val"];
        var value = change["change_type"].Text() switch
        {
            "0" or "add" => Add(operand.Int()),
            "1" or "sub" => Add(-(long)operand.Int()),
            _ => operand.Text(),
        };
        variablesRepository.SetValue(id, value);

        string Add(long amount)
        {
            var variable = RequireVariable(id, origin);
            var sum = IntegerValue(variable, origin) + amount;
            Database.AfterCommit(() =>
                Prefs.SetString($"latest_{variable.name}", amount.ToString(CultureInfo.InvariantCulture))
            );
            return sum.ToString(CultureInfo.InvariantCulture);
        }
    }
}
