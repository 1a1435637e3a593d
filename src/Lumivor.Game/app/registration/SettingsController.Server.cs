namespace Lumivor.Game.App.Registration;

public sealed partial class SettingsController
{
    public const string URL_DEVICEINFO_SAVE = "devices/saveInfo";

    // Where an earlier version kept the pending codes.
    const string KeptCodesKey = "pending_promocodes";

    static string? guid;

    /// <summary>Whether the server lets this player suggest text corrections.</summary>
    public static bool Cantextsuggest { get; set; }

    /// <summary>Whether a reply has been stored since the game started.</summary>
    public static bool refreshSettingsState { get; private set; }

    /// <summary>
    /// The codes still to be granted. They are kept in the savegame and, once granted, until the server has been told,
    /// so that neither a lost reply nor a kill loses or repeats one.
    /// </summary>
    public static IReadOnlyList<PendingPromocodes> promocodesPending =>
        RepositoryManager.current is null ? [] : [.. claimsRepository.FindOpen(URL_DEVICEINFO_SAVE).Select(CodeOf)];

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
        ImportKeptCodes();
        var received = claimsRepository.FindReceived();
        var device = new DataSettingsData(
            Generel.os(),
            Device.OperatingSystem,
            options.app_id,
            firstStart,
            options.language,
            PushNotificationService.TokenFor(options),
            env: null,
            options.username,
            [.. received.Where(IsCode).Select(claim => claim.claim_id)],
            [.. received.Where(claim => !IsCode(claim)).Select(claim => claim.claim_id)]
        );
        // The reply may hold pending codes, so it must outlive the scene.
        NetworkManager.current.StartRequest(URL_DEVICEINFO_SAVE, device, Store, owner: Scenes.Root.Script);

        void Store(Json? reply)
        {
            // A change of server in the meantime has dropped the id that this reply is for.
            if (SettingsRow.app_id == device.app_id)
            {
                FetchSettingsData(reply, received.ConvertAll(claim => claim.claim_id));
                ClaimDesk.AskAgain();
            }
            ended?.Invoke();
        }
    }

    /// <param name="told">The claims that the request named as credited, which the server has now dropped.</param>
    public static void FetchSettingsData(Json? json, IReadOnlyList<string>? told = null)
    {
        Log.Info("FetchSettingsData. Start");
        if (json is not { Count: > 0 })
            return;

        // The row is read once the transaction holds the savegame: a worker, such as an apply, may be writing it.
        var reply = Database.Transaction(() =>
        {
            if (Read(json) is not { } reply)
                return null;
            settingsRepository.UpdateObject(reply.Row);
            iapsLifesRepository.UpdateIaps(reply.LifePackages);
            claimsRepository.Forget(told ?? []);
            if (json["promocodes"] is { IsArray: true, Count: > 0 } codes)
                AddPending(codes);
            return reply;
        });
        if (reply is null)
            return;
        if (reply.CanTextSuggest is { } allowed)
        {
            Log.Info("FetchSettingsData. cantextsuggest !!!!!");
            Cantextsuggest = allowed;
        }
        GameEvents.DispatchSettingsFetched();
        refreshSettingsState = true;
    }

    /// <summary>
    /// Hands each pending code to <paramref name="unlockContent"/> once, with its kind and amount, in the transaction
    /// that marks it granted.
    /// </summary>
    public static void unlockPendingPromocodes(Action<string, int> unlockContent)
    {
        ImportKeptCodes();
        var pending = claimsRepository.FindOpen(URL_DEVICEINFO_SAVE);
        Log.Info(
            pending.Count == 0 ? "unlockPendingPromocodes. No codes pending" : "unlockPendingPromocodes. Processing"
        );
        foreach (var claim in pending)
        {
            var code = CodeOf(claim);
            Database.Transaction(() => Grant(claim.claim_id, code, unlockContent));
        }
    }

    /// <summary>
    /// Grants the codes that the answer to a claim names, in the transaction that credits it, as the registration would
    /// have. A code that the registration has brought already is granted once all the same.
    /// </summary>
    public static void GrantNow(Json codes, Action<string, int> unlockContent)
    {
        foreach (var (claimId, code) in ReadCodes(codes, named: true))
        {
            Keep(claimId, code);
            Grant(claimId, code, unlockContent);
        }
    }

    static void Grant(string claimId, PendingPromocodes code, Action<string, int> unlockContent)
    {
        if (claimsRepository.Settle(claimId))
            unlockContent(code.kind, code.amount);
    }

    static bool IsCode(Claims claim) => claim.endpoint == URL_DEVICEINFO_SAVE;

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

    // A code that the server sent before, and that is still here, keeps its row.
    static void AddPending(Json codes)
    {
        Log.Info("Adding pending promocodes");
        foreach (var (claimId, code) in ReadCodes(codes))
        {
            Log.Info("Adding pending promocode " + code.kind);
            Keep(claimId, code);
        }
    }

    /// <summary>A code from a server that does not name its codes gets an id of its own.</summary>
    /// <param name="named">Skips a code without an id, which only the registration can hand out once.</param>
    static List<(string ClaimId, PendingPromocodes Code)> ReadCodes(Json codes, bool named = false)
    {
        var pending = new List<(string, PendingPromocodes)>();
        try
        {
            foreach (var code in codes.Items())
            {
                var read = new PendingPromocodes(code["amount"].StrictInt(), code["kind"].String());
                var claimId = code["claim_id"] is { HasValue: true } given ? given.String() : null;
                if (claimId is [_, ..])
                    pending.Add((claimId, read));
                else if (!named)
                    pending.Add((Guid.NewGuid().ToString("N"), read));
            }
        }
        catch (JsonReadException error)
        {
            Log.Warning("Error adding pending promocodes. " + error.Message);
        }
        return pending;
    }

    static void Keep(string claimId, PendingPromocodes code) =>
        claimsRepository.Add(claimId, URL_DEVICEINFO_SAVE, code.kind, JsonText.Write(code));

    static PendingPromocodes CodeOf(Claims claim)
    {
        var code = Json.Parse(claim.payload, URL_DEVICEINFO_SAVE);
        return new(code["amount"].Int(), code["kind"].Text());
    }

    /// <summary>Moves the codes that an earlier version kept in the preferences into the savegame.</summary>
    static void ImportKeptCodes()
    {
        if (!Prefs.HasKey(KeptCodesKey))
            return;
        // Ids of their content, so that a second import after a kill adds nothing.
        Database.Transaction(() =>
        {
            foreach (var (index, code) in ReadCodes(KeptCodes()).Index())
                Keep($"kept-{index}-{code.Code.kind}-{code.Code.amount}", code.Code);
        });
        Prefs.DeleteKey(KeptCodesKey);
    }

    // What cannot be read is no code: thrown, it would stop every registration before it is sent.
    static Json KeptCodes()
    {
        try
        {
            return Json.Parse(Prefs.GetString(KeptCodesKey), KeptCodesKey);
        }
        catch (JsonReadException error)
        {
            Log.Warning($"The codes kept by an earlier version are dropped. {error.Message}");
            return Json.Empty(KeptCodesKey);
        }
    }
}
