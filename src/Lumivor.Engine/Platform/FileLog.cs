using System.Text;

namespace Lumivor.Engine.Platform;

/// <summary>A log sink of bounded size: a full file becomes the one older file that is kept.</summary>
public sealed class FileLog(string folder, int maxBytes = 1024 * 1024)
{
    public const string FileName = "lumivor.log";
    public const string OlderFileName = "lumivor.old.log";

    readonly Lock gate = new();
    readonly FileInfo file = new(Path.Combine(folder, FileName));

    public void Write(LogEntry entry)
    {
        // Whole server replies are logged, and one of them must not push everything else out.
        var message = entry.Message[..Math.Min(entry.Message.Length, maxBytes / 16)];
        var line = Encoding.UTF8.GetBytes($"{DateTime.Now:s} {entry.Level, -7} {message}\n");
        lock (gate)
        {
            try
            {
                file.Refresh();
                if (file.Exists && file.Length + line.Length > maxBytes)
                    File.Move(file.FullName, Path.Combine(folder, OlderFileName), overwrite: true);
                File.AppendAllBytes(file.FullName, line);
            }
            catch (Exception error) when (error is IOException or UnauthorizedAccessException)
            {
                // A full disk must not stop the game, and there is nowhere left to report it.
            }
        }
    }
}
