namespace Lumivor.Game.Minigames.Competition;

/// <summary>Enters the player in the story's egg hunt and hands in the result.</summary>
public sealed class EastereggcompetitionController : Component
{
    public const string URL_SENDMAIL = "eastereggcompetitions/saveMail";
    public const string URL_SENDPOINTS = "eastereggcompetitions/savePoints";

    /// <param name="cb">Gets whether the server answered at all; what it said is not looked at.</param>
    /// <param name="waiting">Shows and hides what the player sees while waiting.</param>
    public static void SendMail(string email, Action<bool> cb, Action<bool> waiting)
    {
        Log.Info("EastereggcompetitionController :: SendMail");
        AppController.AwaitServer(URL_SENDMAIL, new DataSendMail(email), reply => cb(Answered(reply)), waiting);
    }

    /// <inheritdoc cref="SendMail"/>
    public static void SendPoints(int points, Action<bool>? cb)
    {
        Log.Info("EastereggcompetitionController :: SendPoints");
        Send(URL_SENDPOINTS, new DataSendPoints(points), cb);
    }

    protected override void OnCreate() => Listen(NodesController.onEastereggResult, points => SendPoints(points, null));

    static void Send(string path, DataParent payload, Action<bool>? cb) =>
        NetworkManager.current.StartRequest(path, payload, reply => cb?.Invoke(Answered(reply)));

    static bool Answered(Json? reply) => reply is not { IsNoAnswer: true };

    sealed record DataSendMail(string email) : DataParent;

    sealed record DataSendPoints(int points) : DataParent;
}
