using System.Net;
using System.Net.Sockets;
using Lumivor.Server.Hosting;

namespace Lumivor.Server;

/// <summary>
/// A server inside the calling process. Its port is open at once and the rest starts in the background, so nobody has
/// to wait for it: early requests queue at the port.
/// </summary>
public sealed class EmbeddedServer : IDisposable
{
    readonly Socket listener;
    readonly Task<HttpHost> host;

    EmbeddedServer(Socket listener, ServerOptions options)
    {
        this.listener = listener;
        Url = $"http://{listener.LocalEndPoint}";
        host = Task.Run(() => Boot(options));
    }

    /// <summary>Scheme, address and port, without a trailing slash.</summary>
    public string Url { get; }

    /// <summary>Ends when requests are being answered, and fails when the server could not start.</summary>
    public Task Ready => host;

    /// <param name="address">A free loopback port when left out.</param>
    public static EmbeddedServer Start(ServerOptions options, IPEndPoint? address = null)
    {
        address ??= new IPEndPoint(IPAddress.Loopback, 0);
        var listener = new Socket(address.AddressFamily, SocketType.Stream, ProtocolType.Tcp);
        try
        {
            listener.Bind(address);
            listener.Listen();
        }
        catch
        {
            listener.Dispose();
            throw;
        }
        return new EmbeddedServer(listener, options);
    }

    public void Dispose()
    {
        Task.WaitAny(host);
        if (host.IsCompletedSuccessfully)
            host.Result.Dispose();
        listener.Dispose();
    }

    async Task<HttpHost> Boot(ServerOptions options)
    {
        try
        {
            return await HttpHost.Start(listener, options);
        }
        catch (Exception error)
        {
            options.ReportFault($"The server cannot start: {error.Message}");
            // Whoever queues at the port would otherwise wait for an answer that never comes.
            listener.Dispose();
            throw;
        }
    }
}
