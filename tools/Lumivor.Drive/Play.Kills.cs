using System.Diagnostics;
using Lumivor.Game.ContentDb.Storage;

namespace Lumivor.Drive;

// A kill is real: the process ends where it stands, with nothing flushed or closed. A play survives one by running
// the doomed lines in a second driver, and goes on once that has died.
public sealed partial class Play
{
    const string AnotherProcessCommand = "another-process";
    const string RelaunchCommand = "relaunch";
    const int KilledBySignal = 128 + 9;

    /// <summary>
    /// Dies at the n-th commit of the savegame from here on, of whichever game has it open: right after a relaunch
    /// the new game has not opened it yet, and its commits count from its first.
    /// </summary>
    static void KillAfter(int commits)
    {
        var counted = new HashSet<DatabaseManager>();
        if (Database.dbManagerSavegame is { IsAlive: true } open)
            Count(open);
        DatabaseManager.Opened.Add(Count);

        void Count(DatabaseManager manager)
        {
            if (manager.File.Name != DatabaseFile.Savegame.Name || !counted.Add(manager))
                return;
            manager.Committed.Add(() =>
            {
                if (Interlocked.Decrement(ref commits) == 0)
                    Die("a commit of the savegame");
            });
        }
    }

    /// <summary>"FILE N [TEXT]": dies at the n-th write of the file, counting only the writes that mention the text.</summary>
    static void KillAt(string arguments)
    {
        var words = arguments.Split(' ', 3);
        if (words.Length < 2 || !int.TryParse(words[1], out var writes) || writes < 1)
            throw new DriveException("Say which file and which of its writes: kill-at Savegame.sqllite 2 [TEXT]");
        var (name, mention) = (words[0], words.ElementAtOrDefault(2) ?? "");

        DatabaseManager.Writing.Add(
            (manager, sql) =>
            {
                var statement = sql.ToString();
                if (manager.File.Name == name && statement.Contains(mention, StringComparison.OrdinalIgnoreCase))
                    Count($"\"{statement}\", {(manager.IsInTransaction ? "inside" : "outside")} a transaction");
            }
        );
        AtomicFile.Replacing.Add(path =>
        {
            if (Path.GetFileName(path) == name && mention == "")
                Count("the rename of its finished draft");
        });

        void Count(string what)
        {
            if (Interlocked.Decrement(ref writes) == 0)
                Die($"write of {name}: {what}");
        }
    }

    static void Die(string where)
    {
        Console.WriteLine($"Killed at {where}");
        Console.Out.Flush();
        Process.GetCurrentProcess().Kill();
    }

    /// <summary>
    /// Runs the lines after <paramref name="start"/> up to the next "relaunch" in a second driver, on the same data
    /// folder and server, which a kill must end. Answers the index of the "relaunch", which then starts the game here
    /// on what that process left.
    /// </summary>
    int RunInAnotherProcess(string[] lines, int start, string folder)
    {
        var end = Array.IndexOf(lines, RelaunchCommand, start + 1);
        if (end < 0)
            throw new DriveException($"\"{AnotherProcessCommand}\" needs a \"{RelaunchCommand}\" after its lines.");
        var play = Path.Combine(game.DataFolder, "another-process.play");
        File.WriteAllLines(play, lines[(start + 1)..end].Select(line => WithFullPath(line, folder)));

        // Two processes must not write the same files.
        GameLoop.Shutdown();
        Work.WaitForAll(TimeSpan.FromMinutes(2));
        string[] arguments =
        [
            typeof(Play).Assembly.Location,
            play,
            "--data",
            game.DataFolder,
            "--server",
            game.Deployment.ApiUrl,
            "--media",
            game.Deployment.MediaUrl,
            "--shots",
            shotsFolder ?? game.DataFolder,
        ];
        var startInfo = new ProcessStartInfo("dotnet", arguments)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        using var driver = Process.Start(startInfo) ?? throw new DriveException("The second driver did not start.");
        var complaint = driver.StandardError.ReadToEndAsync();
        var said = driver.StandardOutput.ReadToEnd();
        driver.WaitForExit();
        File.Delete(play);
        Console.Write(said);
        if (driver.ExitCode != KilledBySignal)
            throw new DriveException(
                $"The second driver was not killed but ended with {driver.ExitCode}: {complaint.Result}"
            );
        return end - 1;
    }

    static string WithFullPath(string line, string folder) =>
        line.Split(' ', 3) is ["include", var file, .. var argument]
            ? string.Join(" ", ["include", Path.GetFullPath(Path.Combine(folder, file)), .. argument])
            : line;
}
