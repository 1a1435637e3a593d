/*
 * Drives the Http client against a listener on a loopback port that the system picks, with each
 * response written out by the test itself. A test first starts a request, then calls Answer or
 * accepts the socket to play the server on its own thread, and at last calls Finish to collect the
 * reply. That order matters, because accepting blocks until a client has connected. Http.Patience
 * is static, so its value is saved on construction and put back by Dispose.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Lumivor.Engine.Tests.Platform;

/// <summary>Runs against a bare socket, since a proper server cannot be made to misbehave in these ways.</summary>
public sealed class HttpTests : IDisposable
{
    readonly TcpListener server = new(IPAddress.Loopback, 0);
    readonly string folder = Directory.CreateTempSubdirectory().FullName;
    readonly TimeSpan patience = Http.Patience;
    readonly string url;

    public HttpTests()
    {
        server.Start();
        url = $"http://{server.LocalEndpoint}";
    }

    public void Dispose()
    {
        Http.Patience = patience;
        server.Dispose();
        Directory.Delete(folder, recursive: true);
    }

    /// <summary>
    /// Waits for the background work first and then steps the loop once, because the task completes
    /// on the game loop and not on the worker. Reading Result cannot block, since completion has
    /// just been asserted.
    /// </summary>
    static HttpReply Finish(Task<HttpReply> request)
    {
        Assert.True(Work.WaitForAll(TimeSpan.FromMinutes(1)));
        GameLoop.Step(0);
        Assert.True(request.IsCompleted);
        return request.Result;
    }

    string Answer(string response, string requestEnd = "\r\n\r\n")
    {
        using var client = server.AcceptSocket();
        var request = "";
        var buffer = new byte[4096];
        // Stops at requestEnd, or when the client closes and Receive returns 0. The default is the
        // blank line after the headers, so a request with a body must pass the end of that body to
        // have it read too.
        while (!request.EndsWith(requestEnd) && client.Receive(buffer) is > 0 and var count)
            request += Encoding.UTF8.GetString(buffer, 0, count);
        client.Send(Encoding.UTF8.GetBytes(response));
        return request;
    }

    [Fact]
    public void PostSendsPlainJsonAndKeepsTheBodyOfAnErrorStatus()
    {
        var post = Http.Post(url + "//admin/stats", "{}");
        var request = Answer("HTTP/1.1 500 Oops\r\nContent-Length: 2\r\n\r\n[]", requestEnd: "{}");
        var reply = Finish(post);

        Assert.StartsWith("POST //admin/stats ", request);
        Assert.Contains("Content-Type: application/json\r\n", request);
        // A 500 counts as answered and as an error at once, and its body stays readable.
        Assert.Equal((true, false, "[]"), (reply.Answered, reply.Error is null, reply.Text));
    }

    /// <summary>
    /// In the last case 900 bytes are promised but the socket closes after the 3 of "new", so the
    /// download is incomplete. The 404 arrives whole and still must not replace the file.
    /// </summary>
    [Theory]
    [InlineData("200 OK", 3, true, "new")]
    [InlineData("404 Not Found", 3, true, "old")]
    [InlineData("200 OK", 900, false, "old")]
    public void OnlyAWholeDownloadReplacesTheFile(string status, int length, bool answered, string content)
    {
        var path = Path.Combine(folder, "picture.jpg");
        File.WriteAllText(path, "old");

        var download = Http.Download(url, path);
        Answer($"HTTP/1.1 {status}\r\nContent-Length: {length}\r\n\r\nnew");
        var reply = Finish(download);

        Assert.Equal((answered, content == "new"), (reply.Answered, reply.Error is null));
        // Single also fails when a partial download is left beside the target.
        Assert.Equal(content, File.ReadAllText(Assert.Single(Directory.GetFiles(folder))));
    }

    [Fact]
    public void AnEndlessAnswerIsCutOff()
    {
        var get = Http.Get(url);
        using (var client = server.AcceptSocket())
        {
            client.Send("HTTP/1.1 200 OK\r\n\r\n"u8);
            var chunk = new byte[1 << 20];
            // Without a Content-Length the client can notice the size only while reading. At most
            // 100 chunks of 1 MiB are sent, and the overload with an error code lets the client's
            // hanging up end the loop instead of throwing.
            for (var (sent, error) = (0, SocketError.Success); sent < 100 && error == SocketError.Success; sent++)
                client.Send(chunk, SocketFlags.None, out error);
        }

        Assert.Contains("too large", Finish(get).Error);
    }

    [Fact]
    public void SilenceRefusalAndBadAddressesAreNoAnswer()
    {
        // The listener is running but nobody answers, so this request can end only by running out
        // of patience.
        Http.Patience = TimeSpan.FromMilliseconds(50);
        Assert.False(Finish(Http.Get(url)).Answered);

        // From here the port refuses connections, which covers the first address; the other two
        // are not web addresses at all.
        server.Stop();
        foreach (var address in new[] { url, "file:///etc/passwd", "" })
            Assert.False(Finish(Http.Get(address)).Answered);
    }
}
