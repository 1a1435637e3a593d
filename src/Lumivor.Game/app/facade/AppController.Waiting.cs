namespace Lumivor.Game.App.Facade;

public sealed partial class AppController
{
    /// <summary>How long a player waits on the server before being told that it does not answer.</summary>
    public const float ServerPatienceSeconds = 10;

    /// <summary>Posts a request that the player has asked for and waits on, as <see cref="AwaitReply"/> tells.</summary>
    /// <inheritdoc cref="AwaitReply"/>
    public static void AwaitServer(
        string path,
        DataParent payload,
        Action<Json?> callback,
        Action<bool>? waiting = null,
        Action<Json?>? late = null
    ) => NetworkManager.current.StartRequest(path, payload, AwaitReply(path, callback, waiting, late: late));

    /// <summary>
    /// Starts the player's wait for the reply to a request, under the loading overlay, and answers the callback to give
    /// the request. When the connection fails, or no answer has come within <see cref="ServerPatienceSeconds"/>, the
    /// wait ends and the connection message shows. The callback still runs when the answer comes late, once.
    /// </summary>
    /// <param name="waiting">Shows or hides an indicator of the caller's own; without one, the loading overlay.</param>
    /// <param name="gaveUp">Runs when the player is told that no answer has come, before the message shows.</param>
    /// <param name="late">Takes the place of the callback for an answer that comes after the connection message.</param>
    public static Action<Json?> AwaitReply(
        string path,
        Action<Json?> callback,
        Action<bool>? waiting = null,
        Action? gaveUp = null,
        Action<Json?>? late = null
    )
    {
        var show = waiting ?? (on => (on ? (Action)ShowLoading : HideLoading)());
        var (settled, told) = (false, false);
        show(true);
        NetworkManager
            .current.Wait(ServerPatienceSeconds)
            .Then(() =>
            {
                if (settled)
                    return;
                Log.Warning($"No answer to {path} within {ServerPatienceSeconds} s");
                Settle();
                gaveUp?.Invoke();
                TellSilent();
            });
        return reply =>
        {
            Settle();
            (told && late is not null ? late : callback)(reply);
            if (reply is { IsNoAnswer: true })
                TellSilent();
        };

        void Settle()
        {
            if (!settled)
                show(false);
            settled = true;
        }

        // Once per request: a reply that fails after the time is up needs no second message.
        void TellSilent()
        {
            if (!told)
                Tell("connection.silent.headline", "connection.silent.text");
            told = true;
        }
    }
}
