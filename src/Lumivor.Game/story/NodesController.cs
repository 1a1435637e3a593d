namespace Lumivor.Game.Story;

/// <summary>The story engine. Its state is static; each scene has one instance, on which the waits run.</summary>
public sealed partial class NodesController : Component
{
    public static NodesController? instance;

    /// <summary>Holds the story from the onboarding until the first mail is read.</summary>
    public static bool stopManuelly;

    /// <summary>The target of the rewind in progress.</summary>
    public static PreparedNode? pendingDecisionRewind;

    static Settings SettingsRow => RepositoryManager.settingsRepository.singleEntity;

    static NodesRepository Graph => RepositoryManager.nodesRepository;

    /// <exception cref="FormatException">The content is faulty; the message says where.</exception>
    public static PreparedNode LoadMessage(Nodes node) => new NodeDecoder(node).Decode();

    /// <summary>The latest messages of a chat, oldest first. One that a content update has broken is left out.</summary>
    public static List<PreparedNode> GetMessages(int chatTypeId)
    {
        var messages = new List<PreparedNode>();
        foreach (var row in Graph.FindNodesByChatTypeId(chatTypeId))
            Attempt(() => messages.Insert(0, LoadMessage(row)));
        return messages;
    }

    protected override void OnCreate() => instance = this;

    /// <summary>Faulty content is logged and ends <paramref name="work"/>, but not the caller.</summary>
    internal static bool Attempt(Action work)
    {
        try
        {
            work();
            return true;
        }
        catch (FormatException error)
        {
            Log.Error($"Content error: {error.Message}");
            return false;
        }
    }
}
