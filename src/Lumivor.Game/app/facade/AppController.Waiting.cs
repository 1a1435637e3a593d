namespace Lumivor.Game.App.Facade;

public sealed partial class AppController
{
    /// <summary>How long a player waits on the server before being told that it does not answer.</summary>
    public const float ServerPatienceSeconds = 10;

    /// <summary>
    /// Posts a request that the player has asked for and waits on, under the loading overlay. When the connection fails,
    /// or no answer has come within <see cref="ServerPatienceSeconds"/>, the wait ends and the connection message shows.
    /// The callback runs as <see cref="NetworkManager.StartRequest"/> runs it, so a late answer is still honoured once.
    /// </summary>
    /// <param name="waiting">Shows or hides an indicator of the caller's own; without one, the loading overlay.</param>
    public static void AwaitServer(
        string path,
        DataParent payload,
        Action<Json?> callback,
        Action<bool>? waiting = null
    )
    {
        var network = NetworkManager.current;
        var show = waiting ?? (on => (on ? (Action)ShowLoading : HideLoading)());
        var (settled, told) = (false, false);
        show(true);
        network.StartRequest(
            path,
            payload,
            reply =>
            {
                Settle();
                callback(reply);
                if (reply is { IsNoAnswer: true })
                    TellSilent();
            }
        );
        network
            .Wait(ServerPatienceSeconds)
            .Then(() =>
            {
                if (settled)
                    return;
                Log.Warning($"No answer to {path} within {ServerPatienceSeconds} s");
                Settle();
                TellSilent();
            });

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
                AppController.Tell("connection.silent.headline", "connection.silent.text");
            told = true;
        }
    }
}
