namespace Lumivor.Game.Minigames.Bonus;

/// <summary>Keeps the catalogue of VIP items, which it fetches until it has had one answer in this process.</summary>
public sealed class VipController : Component
{
    public const string URL_VIPBONUS = "vip/getData";
    public const string URL_PROMOCODE = "vipcodes/getVipcode";

    public static readonly Signal<Action> onFetchVipData = new();

    /// <summary>The item types that each list shows.</summary>
    [ProcessWide]
    public static readonly IReadOnlyDictionary<string, string> modusMapping = new Dictionary<string, string>
    {
        ["boni"] = "'avatar', 'wallpaper', 'theme', 'link', 'bonuschat', 'popup', 'gallery'",
        ["friendsbook"] = "'friendsbook'",
        ["socialmedia"] = "'socialmedia'",
        ["bics"] = "'bics', 'bics-qx', 'diamonds'",
        ["media"] = "'image', 'video'",
    };

    /// <summary>Whether a catalogue has been stored since the game started.</summary>
    public static bool refreshSettingsState { get; private set; }

    /// <summary>The last request for the catalogue got none, so an empty list is the server's absence.</summary>
    public static bool IsUnreachable { get; private set; }

    // The connection message comes once: at each later visit it would only be one more dialog to close.
    static bool toldUnreachable;

    public static List<Vip> ItemsOf(string mode, bool onlyNew = false) =>
        modusMapping.TryGetValue(mode, out var types)
            ? vipRepository.GetAlreadyWeekDataByType(int.MaxValue, types, onlyNew)
            : [];

    /// <param name="done">Called when a request has ended, well or badly.</param>
    public static void LoadData(Action done)
    {
        if (!refreshSettingsState)
            DispatchFetchVipData(done);
    }

    public static void DispatchFetchVipData(Action callback) => onFetchVipData.Raise(callback);

    public static void RefreshVipDataFromServer(Action callback)
    {
        Log.Info("VipController :: RefreshVipDataFromServer");
        var waited = vipRepository.All.Count == 0 && !toldUnreachable;
        Action<Json?> fetched = reply =>
        {
            FetchVipData(reply, callback);
            toldUnreachable |= waited && IsUnreachable;
        };
        // Whoever has items from an earlier visit need not wait for a slow server.
        NetworkManager.current.StartRequest(
            URL_VIPBONUS,
            new DataCodeVip(0),
            waited ? AppController.AwaitReply(URL_VIPBONUS, fetched, gaveUp: GaveUp) : fetched
        );
    }

    static void GaveUp() => IsUnreachable = toldUnreachable = true;

    public static void FetchVipData(Json? reply, Action callback)
    {
        Log.Info("VipController :: FetchVipData");
        IsUnreachable = reply?.Has("vip") != true;
        if (reply?.Has("vip") == true)
        {
            Database.Transaction(() => reply["vip"].Items().ToList().ForEach(Store));
            refreshSettingsState = true;
        }
        callback();
    }

    public static void RefreshEpisodeVipItems(int day) =>
        vipRepository.Update($"is_used = 0, available = 1", $"depend_episode = 1");

    protected override void OnCreate()
    {
        Listen(onFetchVipData, RefreshVipDataFromServer);
        Listen(SettingsController.onEndEpisode, RefreshEpisodeVipItems);
    }

    static void Store(Json item)
    {
        var (id, name, type) = (item["id"].Int(), item["name"].Text(), item["type"].Text());
        var (sort, week) = (item["sort"].Int(), item["week"].Int());
        if (vipRepository.FindById(id) is { } known)
        {
            // The name is the only place where a claimed code is kept.
            if (known.is_used == 1)
                name += VipName.Split(known).CodeSuffix;
            vipRepository.Update($"name = {name}, type = {type}, sort = {sort}, week = {week}", $"id = {id}");
            return;
        }
        var available = item["available_default"].Bool() ? 1 : 0;
        vipRepository.Insert(
            new Vip
            {
                id = id,
                name = name,
                type = type,
                sort = sort,
                week = week,
                payload = item["payload"] is { IsObject: true } inline ? inline.ToString() : item["payload"].Text(""),
                available = available,
                available_default = available,
                depend_episode = item["depend_episode"].Bool() ? 1 : 0,
            }
        );
    }

    sealed record DataCodeVip(int week) : DataParent;
}
