namespace Lumivor.Game.Messenger.Answers;

/// <summary>The answer that the player chose, and as JSON text the ids of all that were offered.</summary>
public sealed record DataLogAnswer(int node_id, string list_of_nodes, int chapter_id) : DataParent;
