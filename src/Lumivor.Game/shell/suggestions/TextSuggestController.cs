namespace Lumivor.Game.Shell.Suggestions;

/// <summary>The payload of both requests.</summary>
/// <param name="suggestion">Null when the server's text is asked for.</param>
public sealed record DataSendSuggestion(int text_id, string? suggestion) : DataParent;

/// <summary>The two requests behind a suggested wording.</summary>
public static class TextSuggestController
{
    public const string URL_GET = "textContentSuggestions/getSuggestionData";
    public const string URL_SEND = "textContentSuggestions/saveSuggestion";

    /// <summary>Answers the text that the server holds, or "" when there is none to be had.</summary>
    /// <param name="waiting">Shows and hides what the player sees while waiting.</param>
    public static void GetSuggestion(int text_id, Action<string> cb, Action<bool> waiting) =>
        Post(URL_GET, new(text_id, null), reply => cb(reply["text"].Text("")), waiting);

    /// <inheritdoc cref="GetSuggestion"/>
    public static void SendSuggestion(int text_id, string suggestion, Action<bool> cb, Action<bool> waiting) =>
        Post(URL_SEND, new(text_id, suggestion), reply => cb(reply["success"].IsTrue), waiting);

    static void Post(string path, DataSendSuggestion payload, Action<Json> answered, Action<bool> waiting) =>
        AppController.AwaitServer(path, payload, Read(path, answered), waiting);

    static Action<Json?> Read(string path, Action<Json> answered) =>
        body =>
        {
            var reply = body is { IsObject: true } ? body : Json.Empty(path);
            if (!reply["success"].IsTrue && reply["message"].TextOrNull() is { } message)
                Log.Info("Message: " + message);
            answered(reply);
        };
}
