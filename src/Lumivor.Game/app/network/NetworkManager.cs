namespace Lumivor.Game.App.Network;

/// <summary>The client of the server's API. Its callbacks end with the scene; its requests go out regardless.</summary>
public sealed partial class NetworkManager : Component
{
    public static NetworkManager current => SceneService<NetworkManager>.Current;

    protected override void OnCreate() => AppController.networkManager = this;

    /// <summary>
    /// Posts a payload. Whatever the HTTP status, the callback gets the parsed body, null when that is not JSON, or an
    /// empty object with <see cref="Json.IsNoAnswer"/> set. A callback that throws is called once more with an empty object.
    /// </summary>
    /// <param name="noUserData">Posts the payload without the envelope; a body that is not JSON then reads as empty.</param>
    /// <param name="owner">The component with which the callback ends, for a reply that must outlive the scene.</param>
    public void StartRequest(
        string path,
        DataParent payload,
        Action<Json?>? callback = null,
        string? baseUrl = null,
        bool noUserData = false,
        Component? owner = null
    )
    {
        var url = $"{baseUrl ?? Config.URL_CUR}/{path}";
        var body = noUserData ? payload : PostData.Wrap(InfoData.From(SettingsRow), payload);
        Log.Info("Request: " + url);
        var transfer = CreateRequest(url, RequestType.POST, body);
        owner ??= this;
        owner.Run(async () =>
        {
            var reply = await owner.WaitFor(transfer);
            if (reply.Answered)
                Log.Info($"Reply to {path}: {ReplyLog.Mask(reply.Text)}");
            else
                Log.Warning($"No answer to {path}: {reply.Error}");
            if (callback is not null)
                Deliver(path, reply, callback, noUserData);
        });
    }

    static Task<HttpReply> CreateRequest(string url, RequestType type, object? body) =>
        Http.Send(new HttpMethod(type.ToString()), url, body is null ? null : JsonText.Write(body));

    static void Deliver(string path, HttpReply reply, Action<Json?> callback, bool noUserData)
    {
        var empty = reply.Answered ? Json.Empty(path) : Json.NoAnswer(path);
        try
        {
            callback(
                string.IsNullOrWhiteSpace(reply.Text) ? empty
                : noUserData ? Json.Parse(reply.Text, path)
                : Generel.ParseJsonWithInvariantCulture(reply.Text, path)
            );
        }
        catch (Exception error)
        {
            // A reply of the wrong shape is the server's fault; anything else is ours.
            if (error is JsonReadException)
                Log.Warning("MakeRequests. ERR " + ReplyLog.Mask(error.Message));
            else
                Log.Error($"MakeRequests. ERR {error.Message}\n{error.StackTrace}");
            callback(empty);
        }
    }
}
