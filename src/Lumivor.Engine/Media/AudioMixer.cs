using NAudio.Wave;
using NAudio.Wave.SampleProviders;

namespace Lumivor.Engine.Media;

/// <summary>The sum of all that sounds. The host's audio device pulls it; without one, nothing is decoded.</summary>
[ProcessWide]
public static class AudioMixer
{
    public const int SampleRate = 48_000;
    public const int Channels = 2;

    internal static readonly WaveFormat Format = WaveFormat.CreateIeeeFloatWaveFormat(SampleRate, Channels);

    static readonly MixingSampleProvider mixer = new(Format) { ReadFully = true };
    static long played;

    /// <summary>Frames read so far: the mix's own clock.</summary>
    public static long Played => Interlocked.Read(ref played);

    /// <summary>While set, each voice that enters the mix adds its trace here.</summary>
    public static List<VoiceTrace>? Traces { get; set; }

    /// <summary>Whether nothing sounds, so that the host need not read.</summary>
    public static bool IsSilent => mixer.MixerInputs.TryGetNonEnumeratedCount(out var voices) && voices == 0;

    /// <summary>Fills the whole buffer with interleaved stereo samples from -1 to 1. Any thread may call it.</summary>
    public static void Read(Span<float> samples)
    {
        mixer.Read(samples);
        foreach (ref var sample in samples)
            sample = Math.Clamp(sample, -1f, 1f);
        Interlocked.Add(ref played, samples.Length / Channels);
    }

    internal static void Add(Voice voice)
    {
        if (Traces is { } traces)
            lock (traces)
                traces.Add(voice.Trace = new(voice.File, voice.Start, voice.Source, Played));
        mixer.AddMixerInput(voice);
    }

    /// <summary>Once this returns, the audio thread no longer touches the voice.</summary>
    internal static void Remove(Voice voice) => mixer.RemoveMixerInput(voice);
}
