namespace Lumivor.Server.Api;

/// <summary>An endpoint: its path and the handler whose result is sent back as JSON.</summary>
sealed record Route(string Path, Func<ApiCall, string, object> Handle)
{
    /// <summary>The largest body accepted, envelope included.</summary>
    public int MaxBytes { get; init; } = 64 * 1024;

    /// <summary>The reply of an endpoint that has nothing to tell.</summary>
    public static object Done { get; } = new { success = true };

    public static Route Post<TPayload>(string path, Func<ApiCall, TPayload, object> handle) =>
        new(path, (call, data) => handle(call, WireJson.Read<TPayload>(data, "\"data\"")));

    public static Route Post(string path, Func<ApiCall, object> handle) =>
        Post<NoPayload>(path, (call, _) => handle(call));

    sealed record NoPayload;
}
