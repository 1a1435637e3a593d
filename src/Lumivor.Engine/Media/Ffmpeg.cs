using System.ComponentModel;
using System.Diagnostics;

namespace Lumivor.Engine.Media;

/// <summary>An ffmpeg or ffprobe child process that reads one video file. Disposing ends it.</summary>
sealed class Ffmpeg : IDisposable
{
    static readonly TimeSpan Patience = TimeSpan.FromSeconds(20);

    readonly Process process;
    readonly Stream output;
    readonly Lock gate = new();
    bool disposed;

    Ffmpeg(string program, IEnumerable<string> arguments)
    {
        process = new Process
        {
            StartInfo = new(program, ["-v", "quiet", .. arguments])
            {
                RedirectStandardOutput = true,
                CreateNoWindow = true,
            },
        };
        try
        {
            process.Start();
        }
        catch (Win32Exception error)
        {
            process.Dispose();
            throw new MediaException($"{program} could not be started. Is ffmpeg installed?", error);
        }
        output = process.StandardOutput.BaseStream;
    }

    public static Ffmpeg Probe(string path, IEnumerable<string> options) =>
        new("ffprobe", [.. options, .. Input(path)]);

    public static Ffmpeg Decode(string path, double start, IEnumerable<string> reading, IEnumerable<string> writing)
    {
        string[] seek = start > 0 ? ["-ss", FormattableString.Invariant($"{start:F4}")] : [];
        return new("ffmpeg", ["-nostdin", "-threads", "2", .. seek, .. reading, .. Input(path), .. writing, "-"]);
    }

    /// <summary>Fills the buffer, unless the output ends first. Blocks, but gives up on a process that hangs.</summary>
    public int Read(Span<byte> buffer)
    {
        using var watchdog = new Timer(_ => Dispose(), null, Patience, Timeout.InfiniteTimeSpan);
        try
        {
            return output.ReadAtLeast(buffer, buffer.Length, throwOnEndOfStream: false);
        }
        catch (Exception error) when (error is IOException or ObjectDisposedException)
        {
            return 0;
        }
    }

    public void Dispose()
    {
        lock (gate)
        {
            if (disposed)
                return;
            disposed = true;
            process.Kill();
            output.Dispose();
            process.Dispose();
        }
    }

    // Names and files come from outside: neither may pass for an option, a URL or a playlist of other files.
    static string[] Input(string path) =>
        [
            "-protocol_whitelist",
            "file",
            "-f",
            path.EndsWith(".webm", StringComparison.OrdinalIgnoreCase) ? "webm" : "mp4",
            "-i",
            "file:" + Path.GetFullPath(path),
        ];
}
