/*
 * Runs the game from launch to exit and turns a StartupException into one line on the error stream
 * and exit code 1. Play sets things up in the order in which they depend on each other: settings,
 * folder, logs, server, window, sound, engine. The using declarations undo this in reverse, so the
 * folder stays claimed until the rest is gone.
 */
using Lumivor.Desktop.Devices;
using Lumivor.Desktop.Startup;
using Lumivor.Desktop.Windowing;
using Lumivor.Game;
using Lumivor.Server;

namespace Lumivor.Desktop;

/// <summary>Opens the game in a desktop window.</summary>
static class Program
{
    [STAThread]
    static int Main(string[] args)
    {
        if (args is ["--help" or "-h"])
        {
            Console.WriteLine(LaunchSettings.Usage);
            return 0;
        }

        try
        {
            Play(args);
            return 0;
        }
        catch (StartupException failure)
        {
            Console.Error.WriteLine($"Lumivor cannot start: {failure.Message}");
            return 1;
        }
    }

    static void Play(string[] args)
    {
        var settings = LaunchSettings.Read(args);
        // The claim comes before the log and the server are given the folder, so a second run
        // stops here first.
        using var claim = DataFolder.Claim(settings.DataFolder);
        Log.Written.Add(ConsoleLog.Write);
        Log.Written.Add(new FileLog(settings.DataFolder).Write);

        // It starts in the background while the window opens.
        using var server = settings.Server is null
            ? EmbeddedServer.Start(ServerOptions.InDataFolder(settings.DataFolder) with { ReportFault = Log.Error })
            : null;
        var deployment = server is null ? settings.Deployment : settings.DeploymentAt(server.Url);

        using var window = new GameWindow();
        using var speakers = new Speakers();

        // Wake pushes an SDL event, so this waits until GameWindow has started SDL.
        MainThread.Install(WindowLoop.Wake);
        Device.Start(new DesktopDevice(window, new Uri(deployment.ApiUrl)), settings.DataFolder);
        try
        {
            LumivorGame.Start(deployment);
            new WindowLoop(window, speakers).Run();
        }
        finally
        {
            // The engine shuts down while window, speakers and server still exist, even if
            // starting or running it throws.
            GameLoop.Shutdown();
        }
    }
}
