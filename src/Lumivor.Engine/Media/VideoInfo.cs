using System.Globalization;
using System.Text.Json.Nodes;

namespace Lumivor.Engine.Media;

/// <summary>What a video file holds, with the size and frame rate at which it is played.</summary>
sealed record VideoInfo(
    string Path,
    string Codec,
    int Width,
    int Height,
    double FrameRate,
    double Length,
    bool HasSound
)
{
    const double MaxSide = 1920;
    const double MaxFrameRate = 60;
    const double UsualFrameRate = 30;
    const string Entries =
        "format=duration:stream=codec_type,codec_name,width,height,avg_frame_rate,duration:stream_side_data=rotation";

    /// <summary>Seconds for which the file promises pictures; 0 when it does not say.</summary>
    public double PictureLength { get; init; }

    /// <summary>The decoders that ffmpeg would pick for WebM drop the transparency.</summary>
    public string? AlphaDecoder =>
        Codec switch
        {
            "vp9" => "libvpx-vp9",
            "vp8" => "libvpx",
            _ => null,
        };

    public int FrameCount => Math.Max(1, (int)Math.Round(Length * FrameRate));

    public int FrameAt(double seconds) => Math.Min((int)(seconds * FrameRate + 0.01), FrameCount - 1);

    /// <summary>Blocks while it asks ffprobe. Throws a <see cref="MediaException"/> for a file it cannot read.</summary>
    public static VideoInfo Read(string path)
    {
        if (!File.Exists(path))
            throw new MediaException("The file does not exist.");
        var report = Probe(path);
        var streams = report?["streams"]?.AsArray().OfType<JsonObject>().ToList() ?? [];
        var video = streams.Find(stream => (string?)stream["codec_type"] == "video");
        var (width, height) = (Number(video?["width"]), Number(video?["height"]));
        var length = Number(report?["format"]?["duration"]);
        if (video is null || width < 1 || height < 1 || length <= 0)
            throw new MediaException("The file is damaged or holds no video.");

        // A phone held upright stores its frames on their side, and ffmpeg turns them back.
        if (video["side_data_list"]?.AsArray().Any(data => Math.Abs(Number(data?["rotation"])) % 180 == 90) == true)
            (width, height) = (height, width);
        var scale = Math.Min(1, MaxSide / Math.Max(width, height));
        var rate = video["avg_frame_rate"]?.ToString().Split('/') is [var frames, var seconds]
            ? Number(frames) / Number(seconds)
            : 0;
        return new VideoInfo(
            path,
            (string?)video["codec_name"] ?? "",
            (int)Math.Ceiling(width * scale),
            (int)Math.Ceiling(height * scale),
            rate > 0 ? Math.Min(rate, MaxFrameRate) : UsualFrameRate,
            length,
            streams.Any(stream => (string?)stream["codec_type"] == "audio")
        )
        {
            PictureLength = Number(video["duration"]),
        };
    }

    static JsonNode? Probe(string path)
    {
        using var probe = Ffmpeg.Probe(path, ["-of", "json", "-show_entries", Entries]);
        var report = new byte[32 * 1024];
        try
        {
            return JsonNode.Parse(report.AsSpan(0, probe.Read(report)));
        }
        catch (System.Text.Json.JsonException)
        {
            return null;
        }
    }

    static double Number(JsonNode? value) =>
        double.TryParse(value?.ToString(), CultureInfo.InvariantCulture, out var number) ? number : 0;
}
