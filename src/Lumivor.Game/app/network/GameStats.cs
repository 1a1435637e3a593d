namespace Lumivor.Game.App.Network;

/// <summary>Usage events. They reach the server even when the scene changes right afterwards.</summary>
public static class GameStats
{
    public const string URL_EVENT_SAVE = "devices/saveEvent";

    /// <param name="payload">An anonymous object or a dictionary: <c>new { amount = 5 }</c>.</param>
    public static void SaveEvent(string kind, object? payload = null, Action<Json?>? callback = null) =>
        NetworkManager.current.StartRequest(URL_EVENT_SAVE, new DataSaveEvent(kind, payload ?? new { }), callback);

    sealed record DataSaveEvent(string kind, object payload) : DataParent;
}
