using System.Text.Json;

namespace Lumivor.Game.App.Network;

/// <summary>
/// Requests that pay or consume something. Each is kept in the savegame before it goes out and is settled in the
/// transaction that credits its answer, so a lost answer is asked for again, under the same claim id, and an answer
/// that comes twice is credited once.
/// </summary>
public static partial class ClaimDesk
{
    // Claims on their way, which a retry must not overtake.
    static readonly HashSet<string> inFlight = [];

    // Claims of this start. What an answer leaves for the next start is due at once for a claim of an earlier one.
    static readonly HashSet<string> openedHere = [];

    /// <summary>Asks for a claim, or again for the open one of the same subject.</summary>
    /// <param name="payload">The request's data for a claim id.</param>
    /// <param name="screen">Ends the <paramref name="answered"/> callback, never the crediting.</param>
    /// <param name="answered">
    /// Learns the outcome and the reply. An answer that another request has settled already is told as it was, without
    /// a second credit.
    /// </param>
    /// <param name="waited">A player waits for the answer, and is told when it does not come in time.</param>
    public static void Ask(
        string endpoint,
        string subject,
        Func<string, DataParent> payload,
        Component? screen = null,
        Action<ClaimOutcome, Json?>? answered = null,
        bool waited = false
    ) => Send(Open(endpoint, subject, payload), screen, answered, waited);

    /// <summary>Keeps a claim without sending it. Call it in the transaction that takes what the claim costs.</summary>
    /// <param name="reuse">Whether an open claim of the same subject stands for this one.</param>
    public static Claims Open(string endpoint, string subject, Func<string, DataParent> payload, bool reuse = true)
    {
        if (reuse && claimsRepository.FindOpen(endpoint, subject) is { } open)
            return open;
        var claimId = Guid.NewGuid().ToString("N");
        openedHere.Add(claimId);
        return claimsRepository.Add(claimId, endpoint, subject, JsonText.Write(payload(claimId)));
    }

    /// <summary>Whether an earlier start of the game kept the claim, which has waited for its answer since.</summary>
    public static bool IsFromEarlierStart(Claims claim) => !openedHere.Contains(claim.claim_id);

    /// <summary>Sends the claim once the open transaction is final.</summary>
    /// <param name="waited">A player waits for the answer, and is told when it does not come in time.</param>
    /// <param name="gaveUp">
    /// The screen shows the wait itself, and is told so when the answer has not come in time; a late answer is still
    /// credited, and <paramref name="answered"/> learns of it.
    /// </param>
    /// <param name="shows">
    /// Whether the screen still shows what the answer brings; without it, while the screen lives. A credit that no
    /// screen shows, or that comes after the player was told that it would not, is told in a dialog of its own.
    /// </param>
    public static void Send(
        Claims claim,
        Component? screen = null,
        Action<ClaimOutcome, Json?>? answered = null,
        bool waited = false,
        Action? gaveUp = null,
        Func<bool>? shows = null
    ) =>
        Database.AfterCommit(() =>
        {
            inFlight.Add(claim.claim_id);
            var told = false;
            Action<Json?> settle = reply =>
                Settle(
                    claim,
                    reply,
                    screen,
                    answered,
                    watched: !told && screen?.IsAlive == true && shows?.Invoke() != false
                );
            NetworkManager.current.StartRequest(
                claim.endpoint,
                new StoredPayload(claim.payload),
                gaveUp is not null
                        ? AppController.AwaitReply(
                            claim.endpoint,
                            settle,
                            _ => { },
                            () =>
                            {
                                told = true;
                                gaveUp();
                            }
                        )
                    : waited ? AppController.AwaitReply(claim.endpoint, settle, gaveUp: () => told = true)
                    : settle,
                // The credit must not end with the scene.
                owner: Scenes.Root.Script
            );
        });

    /// <summary>Asks again for every open claim. Runs after each registration, so at every start.</summary>
    public static void AskAgain()
    {
        foreach (var claim in claimsRepository.FindOpen())
            if (Payouts.ContainsKey(claim.endpoint) && !inFlight.Contains(claim.claim_id))
                Send(claim);
    }

    /// <param name="watched">A screen shows what the answer brings, and the player still waits there for it.</param>
    static void Settle(
        Claims claim,
        Json? reply,
        Component? screen,
        Action<ClaimOutcome, Json?>? answered,
        bool watched
    )
    {
        inFlight.Remove(claim.claim_id);
        var (outcome, credit) = Read(claim, reply);
        var credited =
            outcome != ClaimOutcome.Unanswered
            && Database.Transaction(() =>
            {
                if (!claimsRepository.Settle(claim.claim_id))
                    return false;
                credit();
                return true;
            });
        if (screen?.IsAlive != false)
            answered?.Invoke(outcome, reply);
        if (credited && !watched && reply is not null)
            TellArrived(claim, outcome, reply);
    }

    // In the scene's text dialog, which takes the place of the connection message when that still shows.
    static void TellArrived(Claims claim, ClaimOutcome outcome, Json reply)
    {
        var payout = Payouts[claim.endpoint];
        var told = outcome == ClaimOutcome.Paid ? payout.Arrived?.Invoke(claim, reply) : payout.Returned?.Invoke(claim);
        if (told is not null)
            AppController.ShowPopup(Translate.makeTranslation("claim.arrived.headline"), told);
    }

    static (ClaimOutcome, Action) Read(Claims claim, Json? reply)
    {
        static void Nothing() { }
        // A balance is changed through the scene's controller; without one the claim waits for the next start.
        if (reply is not { IsStandIn: false, IsObject: true } || AppController.current is not { IsAlive: true })
            return (ClaimOutcome.Unanswered, Nothing);
        var payout = Payouts[claim.endpoint];
        if (reply["success"].Kind == JsonValueKind.False)
            return (ClaimOutcome.Refused, payout.Refused is { } refund ? () => refund(claim) : Nothing);
        try
        {
            return (ClaimOutcome.Paid, payout.Read(claim, reply));
        }
        catch (JsonReadException error)
        {
            Log.Warning($"The answer to {claim.endpoint} is kept for later. {ReplyLog.Mask(error.Message)}");
            return (ClaimOutcome.Unanswered, Nothing);
        }
    }
}
