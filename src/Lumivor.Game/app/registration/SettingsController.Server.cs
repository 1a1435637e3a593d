namespace Lumivor.Game.App.Registration;

public sealed partial class SettingsController
{
    public const string URL_DEVICEINFO_SAVE = "devices/saveInfo";

    static string? guid;

    /// <summary>Whether the server lets this player suggest text corrections.</summary>
    public static bool Cantextsuggest { get; set; }

    /// <summary>Whether a reply has been stored since the game started.</summary>
    public static bool refreshSettingsState { get; private set; }

    /// <summary>The codes of the last reply that held any.</summary>
    public static IReadOnlyList<PendingPromocodes> promocodesPending { get; private set; } = [];

    /// <summary>The same id for every caller, so that requests sent before the registration name this device too.</summary>
    public static string GenerateAppId() => guid ??= Crypto.MD5(Guid.NewGuid().ToString());

    public static void RefreshSettingsFromServer() => RefreshSettingsFromServer(Repository.singleEntity);

    public static void RefreshSettingsFromServer(Settings options)
    {
        Log.Info("RefreshSettingsFromServer");
        var firstStart = false;
        if (string.IsNullOrEmpty(options.app_id))
        {
            firstStart = true;
            options.app_id = GenerateAppId();
            Repository.Update($"app_id = {options.app_id}");
        }
        var device = new DataSettingsData(
            Generel.os(),
            Device.OperatingSystem,
            options.app_id,
            firstStart,
            options.language,
            PushNotificationService.Instance?.CurrentToken is [_, ..] token ? token : options.push_id,
            env: null,
            options.username
        );
        NetworkManager.current.StartRequest(URL_DEVICEINFO_SAVE, device, FetchSettingsData);
    }

    public static void FetchSettingsData(Json? json)
    {
        Log.Info("FetchSettingsData. Start");
        if (json is not { Count: > 0 } || Read(json) is not { } reply)
            return;

        Repository.UpdateObject(reply.Row);
        if (reply.CanTextSuggest is { } allowed)
        {
            Log.Info("FetchSettingsData. cantextsuggest !!!!!");
            Cantextsuggest = allowed;
        }
        RepositoryManager.iapsLifesRepository.UpdateIaps(reply.LifePackages);
        if (json["promocodes"] is { IsArray: true, Count: > 0 } codes)
            promocodesPending = ReadCodes(codes);
        GameEvents.DispatchSettingsFetched();
        refreshSettingsState = true;
    }

    /// <summary>Hands each pending code to <paramref name="unlockContent"/> once, with its kind and amount.</summary>
    public static void unlockPendingPromocodes(Action<string, int> unlockContent)
    {
        Log.Info("unlockPendingPromocodes. " + (promocodesPending.Count == 0 ? "No codes pending" : "Processing"));
        foreach (var code in promocodesPending.Where(code => !code.rewarded))
        {
            code.rewarded = true;
            unlockContent(code.kind, code.amount);
        }
    }

    static SettingsReply? Read(Json json)
    {
        try
        {
            return SettingsReply.Read(json, Repository.singleEntity);
        }
        catch (JsonReadException error)
        {
            Log.Warning($"FetchSettingsData. Reply rejected. {error.Message}");
            return null;
        }
    }

    static List<PendingPromocodes> ReadCodes(Json codes)
    {
        Log.Info("Adding pending promocodes");
        var pending = new List<PendingPromocodes>();
        try
        {
            foreach (var code in codes.Items())
            {
                var kind = code["kind"].String();
                Log.Info("Adding pending promocode " + kind);
                pending.Add(new(code["amount"].StrictInt(), kind));
            }
        }
        catch (JsonReadException error)
        {
            Log.Warning("Error adding pending promocodes. " + error.Message);
        }
        return pending;
    }
}
