namespace Lumivor.Engine.Media;

/// <summary>
/// What one voice gave to the mix while <see cref="AudioMixer.Traces"/> was set, counted in frames of
/// <see cref="AudioMixer.Played"/>. It lets a test that records the mix tell its sounds apart.
/// </summary>
public sealed class VoiceTrace(string file, double start, string source, long added)
{
    /// <summary>The path of the clip or the video.</summary>
    public string File => file;

    /// <summary>Seconds into the file where it began.</summary>
    public double Start => start;

    /// <summary>The path of the object that played it.</summary>
    public string Source => source;

    public long Added => added;

    /// <summary>The first frame whose sample was above -60 dBFS.</summary>
    public long? FirstHeard { get; internal set; }

    public long? Left { get; internal set; }

    /// <summary>For each read: its first frame, and its loudest sample before and after the volume.</summary>
    public List<(long Frame, float Before, float After)> Reads { get; } = [];

    const float Audible = 1e-3f;

    internal static float Peak(ReadOnlySpan<float> samples)
    {
        var peak = 0f;
        foreach (var sample in samples)
            peak = Math.Max(peak, Math.Abs(sample));
        return peak;
    }

    /// <summary>Called on the audio thread for each read, with what the voice gave after its volume.</summary>
    internal void Follow(ReadOnlySpan<float> samples, float before, int wanted)
    {
        var at = AudioMixer.Played;
        Reads.Add((at, before, Peak(samples)));
        if (FirstHeard is null && samples.IndexOfAnyExceptInRange(-Audible, Audible) is >= 0 and var i)
            FirstHeard = at + i / AudioMixer.Channels;
        // The mixer lets go of a voice that gives less than it asked for.
        if (samples.Length < wanted)
            Left ??= at + samples.Length / AudioMixer.Channels;
    }
}
