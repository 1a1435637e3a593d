/*
 * Kestrel calls ProcessRequestAsync for each request, which tidies the path and lets Serve choose
 * between the API and a file. Anything below refuses a request by throwing an ApiException, whose
 * status and message Fail sends as JSON. Other exceptions are either a client that has gone, which
 * ends quietly, or a fault, which is reported.
 */
using Microsoft.AspNetCore.Connections;
using Microsoft.AspNetCore.Hosting.Server;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Http.Features;

namespace Lumivor.Server.Hosting;

/// <summary>Hands a request to the API or the downloads, and turns every failure into a JSON message.</summary>
sealed class RequestHandler(ApiRouter api, Downloads downloads, Action<string> reportFault)
    : IHttpApplication<HttpContext>
{
    public HttpContext CreateContext(IFeatureCollection features) => new DefaultHttpContext(features);

    public void DisposeContext(HttpContext http, Exception? exception) { }

    public async Task ProcessRequestAsync(HttpContext http)
    {
        // Clients join their addresses as plain strings, which doubles slashes.
        var path = string.Join('/', (http.Request.Path.Value ?? "").Split('/', StringSplitOptions.RemoveEmptyEntries));
        try
        {
            await Serve(http, path);
        }
        catch (ApiException refusal)
        {
            await Fail(http, refusal.Status, refusal.Message);
        }
        catch (Exception error) when (ClientLeft(http, error))
        {
            http.Abort();
        }
        catch (Exception error)
        {
            // The details go to reportFault only; the client gets a fixed sentence.
            reportFault($"The server failed on {http.Request.Path}: {error}");
            await Fail(http, StatusCodes.Status500InternalServerError, "The server failed.");
        }
    }

    async Task Serve(HttpContext http, string path)
    {
        // The path is settled before the method, so an unknown address gets 404 and a known one
        // with the wrong method gets 405. The API wins if both know a path.
        if (api.Has(path))
        {
            RequireMethod(http, HttpMethods.Post);
            // The answer is complete before the response is touched, so a failure in it can still
            // be sent as a proper error.
            await SendJson(http, await api.Answer(http, path));
        }
        else if (downloads.Find(path) is { } file)
        {
            RequireMethod(http, HttpMethods.Get);
            await Downloads.Send(http, file);
        }
        else
            throw new ApiException("There is nothing at this address.", StatusCodes.Status404NotFound);
    }

    static bool ClientLeft(HttpContext http, Exception error) =>
        http.RequestAborted.IsCancellationRequested || error is ConnectionResetException or OperationCanceledException;

    /// <summary>
    /// The match is exact, so a HEAD request for a file is refused too.
    /// </summary>
    static void RequireMethod(HttpContext http, string method)
    {
        if (http.Request.Method == method)
            return;
        // HTTP requires a 405 reply to name the allowed method, and Fail leaves this header in
        // place.
        http.Response.Headers.Allow = method;
        throw new ApiException($"This address takes {method}.", StatusCodes.Status405MethodNotAllowed);
    }

    static async Task Fail(HttpContext http, int status, string message)
    {
        // Once the headers are out the status cannot change. Breaking the connection shows the
        // client that the reply is incomplete.
        if (http.Response.HasStarted)
        {
            http.Abort();
            return;
        }
        http.Response.StatusCode = status;
        // Downloads.Send may have set the file's length before it failed, and the JSON message
        // would not match it.
        http.Response.ContentLength = null;
        await SendJson(http, WireJson.Write(new { success = false, message }));
    }

    static Task SendJson(HttpContext http, string json)
    {
        http.Response.ContentType = "application/json";
        return http.Response.WriteAsync(json);
    }
}
