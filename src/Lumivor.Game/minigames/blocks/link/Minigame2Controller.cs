using Lumivor.Game.Minigames.Blocks.Look;

namespace Lumivor.Game.Minigames.Blocks.Link;

/// <summary>The block puzzle's link to the server. What it has learnt outlives the scene.</summary>
public sealed partial class Minigame2Controller : Component
{
    public const string URL_INFO = "minigame2/getInfo";
    public const string URL_SESSION_START = "minigame2/startSession";
    public const string URL_SESSION_FINISH = "minigame2/finishSession";
    public const string URL_REWARDS_FETCH = "minigame2/receiveRewards";
    public const string URL_RATEDGAMES_RESET = "minigame2/resetRatedgames";

    int openPayments;

    public static Minigame2Controller? current { get; private set; }
    public static Minigame2Player? minigame2Player { get; private set; }
    public static Minigame2Settings? minigame2Settings { get; private set; }
    public static Minigame2Sessions? minigame2session { get; private set; }
    public static IReadOnlyList<Minigame2Rewards> dailyRewards { get; private set; } = [];
    public static IReadOnlyList<Minigame2Rewards> pendingRewards { get; private set; } = [];
    public static Minigame2Rewards? nextReward { get; private set; }

    /// <summary>While true, leaving the scene would drop a reply that pays or refunds something.</summary>
    public bool AwaitsPayment => openPayments > 0;

    public void RefreshRankingsFromServer() =>
        NetworkManager.current.StartRequest(URL_INFO, new(), RefreshRankingsData);

    public void StartGameSession() => Request(URL_SESSION_START, new(), StartGameSessionData);

    public void FinishGameSession()
    {
        if (minigame2session is not { } session)
        {
            GameEvents.DispatchMinigame2RequestError();
            return;
        }
        session.game_won = true;
        var result = new DataSessionFinishData(
            session.session_token,
            session.game_won,
            session.gameover_reason,
            session.points_earned,
            ad_watched: false,
            session.continues_diamonds,
            session.continues_ads
        );
        Request(URL_SESSION_FINISH, result, reply => FinishGameSessionData(session, reply));
    }

    /// <summary>The reset's price is kept until the server answers: given back when it says no, never when unheard.</summary>
    /// <param name="charge">Takes the price and tells whether it could; the claim is kept in its transaction.</param>
    /// <param name="gaveUp">Runs when the player is told that the server does not answer.</param>
    public bool ResetRatedgames(int price, Func<Action, bool> charge, Action? gaveUp = null)
    {
        Claims? claim = null;
        if (!charge(() => claim = ClaimDesk.Open(URL_RATEDGAMES_RESET, $"{price}", id => new DataClaim(id), false)))
            return false;
        Claim(claim!, _ => RefreshRankingsFromServer(), failed: RefreshRankingsFromServer, gaveUp);
        return true;
    }

    /// <summary>Gives the price of a reset back when the server refused it.</summary>
    public static Payout ResetPayout { get; } =
        new((_, _) => () => { }, claim => AppController.current?.ChangeDiamonds(int.Parse(claim.subject)))
        {
            Arrived = (_, _) => Translate.makeTranslation("mg2_txtLateReset"),
            Returned = claim =>
                $"{Translate.makeTranslation("mg2_txtLateResetRefused")}\n{BlockKit.Diamonds(int.Parse(claim.subject))}",
        };

    /// <summary>Asks for a claim, or again for the open one of the same subject. See <see cref="Claim(Claims, Action{Json}, Action?, Action?, Func{bool}?)"/>.</summary>
    public void Claim(
        string path,
        string subject,
        Func<string, DataParent> payload,
        Action<Json> paid,
        Action? failed,
        Action? gaveUp = null,
        Func<bool>? shows = null
    ) => Claim(ClaimDesk.Open(path, subject, payload), paid, failed, gaveUp, shows);

    /// <summary>A claim that pays or refunds something. It ends in <paramref name="paid"/> or in the request error.</summary>
    /// <param name="gaveUp">
    /// For a button that the player waits on: runs when the answer has not come within the server patience, or the
    /// connection failed, in place of the request error; the connection message says why. A late answer still pays,
    /// and is told.
    /// </param>
    /// <param name="shows">Whether the screen that asked still shows what the answer brings.</param>
    public void Claim(
        Claims claim,
        Action<Json> paid,
        Action? failed = null,
        Action? gaveUp = null,
        Func<bool>? shows = null
    )
    {
        openPayments++;
        var told = false;
        ClaimDesk.Send(
            claim,
            this,
            (outcome, reply) =>
            {
                openPayments--;
                if (outcome == ClaimOutcome.Paid && reply is not null)
                    paid(reply);
                else if (gaveUp is not null && (told || reply is { IsNoAnswer: true }))
                    GiveUp();
                else
                {
                    failed?.Invoke();
                    GameEvents.DispatchMinigame2RequestError();
                }
            },
            gaveUp: gaveUp is null ? null : GiveUp,
            shows: shows
        );

        void GiveUp()
        {
            if (!told)
                gaveUp?.Invoke();
            told = true;
        }
    }

    /// <summary>A request whose reply moves a balance. It ends in <paramref name="read"/> or in the request error.</summary>
    public void RequestPayment(string path, DataParent payload, Action<Json> read, Action? failed = null)
    {
        openPayments++;
        Request(path, payload, read, failed, answered: () => openPayments--);
    }

    protected override void OnCreate() => current = this;

    protected override void OnStart()
    {
        BgSoundPlayer.DispatchFadeOutBgSound();
        RefreshRankingsFromServer();
    }

    protected override void OnDestroy() => BgSoundPlayer.DispatchFadeInBgSound();

    static void Request(
        string path,
        DataParent payload,
        Action<Json> read,
        Action? failed = null,
        Action? answered = null
    ) =>
        NetworkManager.current.StartRequest(
            path,
            payload,
            reply =>
            {
                answered?.Invoke();
                if (reply is { IsStandIn: false, IsObject: true } && TryRead(path, () => read(reply)))
                    return;
                failed?.Invoke();
                GameEvents.DispatchMinigame2RequestError();
            }
        );

    static bool TryRead(string place, Action read)
    {
        try
        {
            read();
            return true;
        }
        catch (JsonReadException error)
        {
            Log.Warning($"Minigame2Controller :: {place}. ERR {ReplyLog.Mask(error.Message)}");
            return false;
        }
    }

    static void RefreshRankingsData(Json? reply)
    {
        if (reply?["data"] is { IsMissing: false } data && ReadSections(data))
            GameEvents.DispatchMinigame2InfoFetched();
        else
            GameEvents.DispatchMinigame2RequestError();
    }

    /// <summary>A section that fails does not keep the later ones from being read.</summary>
    static bool ReadSections(Json data)
    {
        var sound = true;
        Section("minigame2Player", data, player => (minigame2Player ??= new()).Read(player));
        Section(
            "minigame2Settings",
            data["settings"],
            settings => minigame2Settings = Minigame2Settings.From(settings)
        );
        Section(
            "daily_rewards",
            data["daily_rewards"],
            list => dailyRewards = [.. list.Items().Select(Minigame2Rewards.From)]
        );
        Section(
            "pending_rewards",
            data["pending_rewards"],
            list => pendingRewards = Summed(list.Items().Select(Minigame2Rewards.From))
        );
        nextReward = null;
        Section("next_reward", data["next_reward"], reward => nextReward = Minigame2Rewards.From(reward));
        return sound && data.HasValue;

        void Section(string name, Json section, Action<Json> read) =>
            sound &= !section.HasValue || TryRead("RefreshRankingsData. " + name, () => read(section));
    }

    static void StartGameSessionData(Json reply)
    {
        minigame2session = new() { session_token = reply["data"]["session_token"].Text() };
        GameEvents.DispatchMinigame2SessionStarted();
    }

    static void FinishGameSessionData(Minigame2Sessions session, Json reply)
    {
        session.ReadResults(reply["data"].Object());
        GameEvents.DispatchMinigame2SessionFinished();
    }
}
