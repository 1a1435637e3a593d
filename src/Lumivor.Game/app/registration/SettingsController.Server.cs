namespace Lumivor.Game.App.Registration;

public sealed partial class SettingsController
{
    public const string URL_DEVICEINFO_SAVE = "devices/saveInfo";

    const string PendingKey = "pending_promocodes";

    static string? guid;

    /// <summary>Whether the server lets this player suggest text corrections.</summary>
    public static bool Cantextsuggest { get; set; }

    /// <summary>Whether a reply has been stored since the game started.</summary>
    public static bool refreshSettingsState { get; private set; }

    /// <summary>The codes still to be granted. They are kept on disk, because the server sends each only once.</summary>
    public static IReadOnlyList<PendingPromocodes> promocodesPending
    {
        get => Prefs.HasKey(PendingKey) ? ReadCodes(Json.Parse(Prefs.GetString(PendingKey), PendingKey)) : [];
        private set => Prefs.SetString(PendingKey, JsonText.Write(value.Where(code => !code.rewarded)));
    }

    /// <summary>The same id for every caller, so that requests sent before the registration name this device too.</summary>
    public static string GenerateAppId() => guid ??= Crypto.MD5(Guid.NewGuid().ToString());

    public static void RefreshSettingsFromServer() => RefreshSettingsFromServer(SettingsRow);

    /// <param name="ended">Runs once the request is over, with or without a usable reply.</param>
    public static void RefreshSettingsFromServer(Settings options, Action? ended = null)
    {
        Log.Info("RefreshSettingsFromServer");
        var firstStart = false;
        if (string.IsNullOrEmpty(options.app_id))
        {
            firstStart = true;
            options.app_id = GenerateAppId();
            settingsRepository.Update($"app_id = {options.app_id}");
        }
        var device = new DataSettingsData(
            Generel.os(),
            Device.OperatingSystem,
            options.app_id,
            firstStart,
            options.language,
            PushNotificationService.TokenFor(options),
            env: null,
            options.username
        );
        // The server hands out each pending code only once, so the reply must outlive the scene.
        NetworkManager.current.StartRequest(URL_DEVICEINFO_SAVE, device, Store, owner: Scenes.Root.Script);

        void Store(Json? reply)
        {
            // A change of server in the meantime has dropped the id that this reply is for.
            if (SettingsRow.app_id == device.app_id)
                FetchSettingsData(reply);
            ended?.Invoke();
        }
    }

    public static void FetchSettingsData(Json? json)
    {
        Log.Info("FetchSettingsData. Start");
        if (json is not { Count: > 0 } || Read(json) is not { } reply)
            return;

        settingsRepository.UpdateObject(reply.Row);
        if (reply.CanTextSuggest is { } allowed)
        {
            Log.Info("FetchSettingsData. cantextsuggest !!!!!");
            Cantextsuggest = allowed;
        }
        iapsLifesRepository.UpdateIaps(reply.LifePackages);
        if (json["promocodes"] is { IsArray: true, Count: > 0 } codes)
            AddPending(codes);
        GameEvents.DispatchSettingsFetched();
        refreshSettingsState = true;
    }

    /// <summary>Hands each pending code to <paramref name="unlockContent"/> once, with its kind and amount.</summary>
    public static void unlockPendingPromocodes(Action<string, int> unlockContent)
    {
        var pending = promocodesPending;
        Log.Info(
            pending.Count == 0 ? "unlockPendingPromocodes. No codes pending" : "unlockPendingPromocodes. Processing"
        );
        foreach (var code in pending)
        {
            code.rewarded = true;
            promocodesPending = pending;
            unlockContent(code.kind, code.amount);
        }
    }

    static SettingsReply? Read(Json json)
    {
        try
        {
            return SettingsReply.Read(json, SettingsRow);
        }
        catch (JsonReadException error)
        {
            Log.Warning($"FetchSettingsData. Reply rejected. {error.Message}");
            return null;
        }
    }

    static void AddPending(Json codes)
    {
        Log.Info("Adding pending promocodes");
        var received = ReadCodes(codes);
        received.ForEach(code => Log.Info("Adding pending promocode " + code.kind));
        promocodesPending = [.. promocodesPending, .. received];
    }

    static List<PendingPromocodes> ReadCodes(Json codes)
    {
        var pending = new List<PendingPromocodes>();
        try
        {
            foreach (var code in codes.Items())
                pending.Add(new(code["amount"].StrictInt(), code["kind"].String()));
        }
        catch (JsonReadException error)
        {
            Log.Warning("Error adding pending promocodes. " + error.Message);
        }
        return pending;
    }
}
