using System.Globalization;
using System.Text.RegularExpressions;

namespace Lumivor.Engine.Media;

/// <summary>The timed lines of an .srt file, without their markup. A malformed entry is skipped.</summary>
public sealed partial class Subtitles
{
    readonly List<(double Start, double End, string Text)> cues;

    public Subtitles(string srt) =>
        cues = [
            .. Cue()
                .Matches(srt.ReplaceLineEndings("\n"))
                .Select(cue =>
                    (Seconds(cue, 0), Seconds(cue, 1), Markup().Replace(cue.Groups["text"].Value, "").Trim())
                ),
        ];

    /// <summary>Null, with a line in the log, when the file cannot be read.</summary>
    public static Subtitles? FromFile(string path)
    {
        try
        {
            return new Subtitles(File.ReadAllText(path));
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"The subtitles {path} cannot be read: {error.Message}");
            return null;
        }
    }

    /// <summary>What is shown at that second; empty between two entries.</summary>
    public string TextAt(double seconds) =>
        string.Join('\n', cues.Where(cue => cue.Start <= seconds && seconds < cue.End).Select(cue => cue.Text));

    static double Seconds(Match cue, int stamp) =>
        cue.Groups["time"]
            .Captures[stamp]
            .Value.Replace(',', '.')
            .Split(':')
            .Aggregate(0.0, (sum, part) => sum * 60 + double.Parse(part, CultureInfo.InvariantCulture));

    const string Stamp = "(?<time>[0-9]{1,2}:[0-9]{2}:[0-9]{2}[,.][0-9]{1,3})";

    [GeneratedRegex($@"{Stamp} *--> *{Stamp}.*(?<text>(\n[ \t]*\S.*)+)")]
    private static partial Regex Cue();

    [GeneratedRegex(@"</?[a-zA-Z][^<>]*>|\{\\[^{}]*\}")]
    private static partial Regex Markup();
}
