using System.Text;

namespace Lumivor.Engine.Platform;

/// <summary>Web requests. They never throw and never hang: every failure is told by the reply.</summary>
public static class Http
{
    // An answer that never ends must fill neither the memory nor the disk.
    const long LargestBody = 64 << 20;
    const long LargestFile = 1 << 30;

    [ProcessWide]
    static readonly HttpClient Remote = NewClient(useProxy: true);

    // A proxy named in the environment cannot reach this machine's loopback.
    [ProcessWide]
    static readonly HttpClient Local = NewClient(useProxy: false);

    /// <summary>The longest silence of a server. A slow transfer may take longer as a whole.</summary>
    public static TimeSpan Patience { get; set; } = TimeSpan.FromSeconds(30);

    public static Task<HttpReply> Post(string url, string json) => Send(HttpMethod.Post, url, json);

    public static Task<HttpReply> Get(string url) => Send(HttpMethod.Get, url);

    public static Task<HttpReply> Send(HttpMethod method, string url, string? json = null) =>
        Work.Track(Task.Run(() => Transfer(method, url, json, null)));

    /// <summary>Streams into a file, which is replaced only by a whole, successful answer. The reply has no body then.</summary>
    public static Task<HttpReply> Download(string url, string path) =>
        Work.Track(Task.Run(() => Transfer(HttpMethod.Get, url, null, path)));

    static async Task<HttpReply> Transfer(HttpMethod method, string url, string? json, string? path)
    {
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri) || uri.Scheme is not ("http" or "https"))
            return HttpReply.NoAnswer($"Not a web address: {url}");

        using var silence = new CancellationTokenSource(Patience);
        using var request = new HttpRequestMessage(method, uri);
        if (json is not null)
        {
            request.Content = new ByteArrayContent(Encoding.UTF8.GetBytes(json));
            request.Content.Headers.ContentType = new("application/json");
        }

        try
        {
            var client = uri.IsLoopback ? Local : Remote;
            using var response = await client.SendAsync(
                request,
                HttpCompletionOption.ResponseHeadersRead,
                silence.Token
            );
            using var body = new MemoryStream();
            if (path is null || !response.IsSuccessStatusCode)
                await Copy(response.Content, body, LargestBody, silence);
            // A hotspot's login page comes with status 200, and once stored it would pass for the file.
            else if (response.Content.Headers is { ContentLength: 0 } or { ContentType.MediaType: "text/html" })
                return HttpReply.NoAnswer("The answer is not the file.");
            else
                await AtomicFile.WriteAsync(path, file => Copy(response.Content, file, LargestFile, silence));

            var status = (int)response.StatusCode;
            var error = response.IsSuccessStatusCode ? null : $"HTTP {status} {response.ReasonPhrase}";
            return new HttpReply(status, body.ToArray(), error);
        }
        catch (OperationCanceledException)
        {
            return HttpReply.NoAnswer("The server did not answer in time.");
        }
        catch (Exception error) when (error is HttpRequestException or IOException or UnauthorizedAccessException)
        {
            return HttpReply.NoAnswer(error.Message);
        }
    }

    static async Task Copy(HttpContent content, Stream target, long limit, CancellationTokenSource silence)
    {
        await using var source = await content.ReadAsStreamAsync(silence.Token);
        var buffer = new byte[64 * 1024];
        while (await source.ReadAsync(buffer, silence.Token) is > 0 and var count)
        {
            silence.CancelAfter(Patience);
            if (target.Position + count > limit)
                throw new IOException("The answer is too large.");
            target.Write(buffer, 0, count);
        }
    }

    static HttpClient NewClient(bool useProxy) =>
        new(new SocketsHttpHandler { UseProxy = useProxy, UseCookies = false }) { Timeout = Timeout.InfiniteTimeSpan };
}
