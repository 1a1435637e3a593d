namespace Lumivor.Game.Story;

/// <summary>The story's wait for the player to tap a node.</summary>
public static class TapWait
{
    /// <summary>Whether the story waits for this very node. An older one in the chat must not end a later wait.</summary>
    public static bool HoldsStory(this PreparedNode node) =>
        node.load_next_node == 0 && SettingsRow.wait_for_node == node.id;

    /// <summary>Ends the wait for this node, and answers whether there was one.</summary>
    public static bool ReleaseStory(this PreparedNode node)
    {
        if (!node.HoldsStory())
            return false;
        NodesController.DispatchEndWaitForNode(node);
        return true;
    }

    public static void ContinueStory(this PreparedNode node)
    {
        if (node.ReleaseStory())
            NodesController.DispatchNextMessage();
    }
}
