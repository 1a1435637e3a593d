namespace Lumivor.Game.App;

/// <summary>Small pieces of screen state that outlive a scene but not the process.</summary>
public static class GlobalVariables
{
    public const string LatestScene = "latestScene";
    public const string ChatModus = "chatModus";
    public const string Styling = "styling";
    public const string CurrentChatTypeId = "currentChatTypeId";
    public const string ProfileChatTypeId = "profileChatTypeId";
    public const string ProfileGroupChatTypeId = "profileGroupChatTypeId";
    public const string MainSceneTypeIndex = "MainSceneTypeIndex";
    public const string VipModus = "vipmodus";
    public const string VipFriendbookGalleryId = "vip_friendbook_gallerid";
    public const string VipFriendbookName = "vip_friendbook_name";
    public const string ExecutedDelay = "executedDelay";
    public const string EndscreenShowed = "endscreen_showed";

    static readonly Dictionary<string, object?> variablesDictionary = [];
    static readonly Lock lockObject = new();

    public static void Set(string key, object? value)
    {
        lock (lockObject)
            variablesDictionary[key] = value;
    }

    /// <summary>The stored value, or null, 0 or false when the key was never set.</summary>
    public static T? Get<T>(string key)
    {
        lock (lockObject)
            return variablesDictionary.GetValueOrDefault(key) is { } value ? (T)value : default;
    }
}
