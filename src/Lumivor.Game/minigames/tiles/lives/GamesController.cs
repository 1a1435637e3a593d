namespace Lumivor.Game.Minigames.Tiles.Lives;

/// <summary>The requests about lives, whose cool-down only the server keeps.</summary>
public static class GamesController
{
    public const string URL_LIFECD_FETCH = "devices/getLifeCd";
    public const string URL_LIFE_USED = "devices/lifeUsed";

    public static void FetchLifeCd(Action<Json?> callback) => Send(URL_LIFECD_FETCH, cd_start: false, callback);

    /// <summary>To be sent before the life is taken: leaving a full stock is what starts the cool-down.</summary>
    public static void SaveLifeUsed(Action<Json?> callback) =>
        Send(URL_LIFE_USED, SettingsRow.lifes == SettingsRow.lifes_max, callback);

    static void Send(string path, bool cd_start, Action<Json?> callback) =>
        NetworkManager.current.StartRequest(
            path,
            new DataLifesData(SettingsRow.app_id, SettingsRow.lifes, SettingsRow.lifes_max, cd_start),
            callback
        );
}
