/*
 * Runs the server as a console program. Main answers a lone help switch, turns the arguments into
 * options and an address through Parse, starts the server, waits until it is ready and then holds
 * it open until SIGINT or SIGTERM arrives. The exit code is 0 for help or a stop by signal, 1 when
 * the server cannot start and 2 for arguments that Parse refuses.
 */
using System.Net;
using System.Net.Sockets;
using System.Runtime.InteropServices;
using Microsoft.Extensions.Configuration;

namespace Lumivor.Server;

/// <summary>Runs the server alone, for several devices.</summary>
static class Program
{
    const string DefaultAddress = "127.0.0.1:5080";

    const string Usage = $"""
        Runs the Lumivor server until it is interrupted.

          --listen ADDRESS:PORT   default {DefaultAddress}; 0.0.0.0:5080 lets other machines in
          --state FOLDER          where the state and the built packs are kept
          --content FOLDER        the story's sources, instead of the sample story
        """;

    static readonly string[] Switches = ["listen", "state", "content"];

    static async Task<int> Main(string[] args)
    {
        if (args is ["--help" or "-h"])
        {
            Console.WriteLine(Usage);
            return 0;
        }
        if (Parse(args) is not var (options, address))
        {
            Console.Error.WriteLine(Usage);
            return 2;
        }

        try
        {
            using var server = EmbeddedServer.Start(options, address);
            // The await only waits for the outcome. A failed start is read from the task below and
            // becomes exit code 1 instead of an exception.
            await server.Ready.ConfigureAwait(ConfigureAwaitOptions.SuppressThrowing);
            if (server.Ready.IsFaulted)
                return 1;

            Console.WriteLine($"Listening on {server.Url}, with the state in {options.StateFolder}");
            Console.WriteLine($"Play with: ./play.sh --server {server.Url}");
            await Interrupted();
            return 0;
        }
        catch (SocketException error)
        {
            Console.Error.WriteLine($"The server cannot listen on {address}: {error.Message}");
            return 1;
        }
    }

    internal static (ServerOptions Options, IPEndPoint Address)? Parse(string[] args)
    {
        // The configuration reader passes over what it does not understand, which would hide a typing error.
        var words = args.SelectMany(arg => arg.StartsWith("--") ? arg.Split('=', 2) : [arg]);
        // Both spellings come down to pairs: "--listen=A" and "--listen A" each give "--listen",
        // "A". A switch left without a value, an empty value, an unknown name or a stray word
        // spoils its pair, and null is returned.
        if (!words.Chunk(2).All(pair => pair is [['-', '-', .. var name], not ""] && Switches.Contains(name)))
            return null;

        var given = new ConfigurationBuilder().AddCommandLine(args).Build();
        if (!IPEndPoint.TryParse(given["listen"] ?? DefaultAddress, out var address))
            return null;

        var options = new ServerOptions(Path.GetFullPath(given["state"] ?? DefaultStateFolder()));
        if (given["content"] is { } content)
            options = options with { ContentFolder = Path.GetFullPath(content) };
        return (options, address);
    }

    /// <summary>
    /// DoNotVerify yields the path even when the folder does not exist yet.
    /// </summary>
    static string DefaultStateFolder() =>
        Path.Combine(
            Environment.GetFolderPath(
                Environment.SpecialFolder.LocalApplicationData,
                Environment.SpecialFolderOption.DoNotVerify
            ),
            "Lumivor.Server"
        );

    static async Task Interrupted()
    {
        // Without this option the code after the await, which ends the registrations, could run
        // inside the signal handler.
        var interrupted = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        using var onInterrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, Stop);
        using var onTerminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, Stop);
        await interrupted.Task;

        void Stop(PosixSignalContext signal)
        {
            // Cancelling the default action keeps the process alive, so that Main can dispose the
            // server. A second signal finds the result already set and changes nothing.
            signal.Cancel = true;
            interrupted.TrySetResult();
        }
    }
}
