using System.Net.Sockets;
using Lumivor.Server.Areas;
using Lumivor.Server.Packs;
using Microsoft.AspNetCore.Server.Kestrel.Core;
using Microsoft.AspNetCore.Server.Kestrel.Transport.Sockets;
using Microsoft.Extensions.Logging.Abstractions;
using Microsoft.Extensions.Options;

namespace Lumivor.Server.Hosting;

/// <summary>
/// A running server. It drives Kestrel directly: the generic host would add to the game's start-up time and memory,
/// and take over its process's signals.
/// </summary>
sealed class HttpHost(KestrelServer kestrel, StateDatabase db) : IDisposable
{
    public static async Task<HttpHost> Start(Socket listener, ServerOptions options)
    {
        var content = PackBuilder.Build(options.ContentFolder, options.PackFolder);
        var areas = AllAreas.Create(new Catalogue(Path.Combine(options.ContentFolder, "catalogue")), content);

        var db = new StateDatabase(options.StateFolder);
        try
        {
            var api = new ApiRouter(areas, db, options.Time);
            var kestrel = KestrelOn(listener);
            await kestrel.StartAsync(new RequestHandler(api, new Downloads(content), options.ReportFault), default);
            return new HttpHost(kestrel, db);
        }
        catch
        {
            db.Dispose();
            throw;
        }
    }

    public void Dispose()
    {
        // Kestrel blocks on its own shutdown, which must not resume on the caller's thread.
        Task.Run(kestrel.Dispose).Wait();
        db.Dispose();
    }

    static KestrelServer KestrelOn(Socket listener)
    {
        var server = new KestrelServerOptions { AddServerHeader = false };
        server.Listen(
            listener.LocalEndPoint ?? throw new ArgumentException("The socket is not bound.", nameof(listener)),
            endpoint => endpoint.Protocols = HttpProtocols.Http1
        );
        var sockets = new SocketTransportOptions { CreateBoundListenSocket = _ => listener };
        var noLog = NullLoggerFactory.Instance;
        return new(Options.Create(server), new SocketTransportFactory(Options.Create(sockets), noLog), noLog);
    }
}
