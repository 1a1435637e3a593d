using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Lumivor.Desktop.Devices;

/// <summary>The sound card, which pulls the engine's mix on a thread of its own.</summary>
sealed unsafe class Speakers(SDL_AudioStream* stream) : IDisposable
{
    const int ChunkSamples = 1024 * AudioMixer.Channels;

    /// <summary>Null on a machine without sound, where the game plays silently.</summary>
    public static Speakers? Open()
    {
        var format = new SDL_AudioSpec
        {
            format = SDL_AUDIO_F32,
            channels = AudioMixer.Channels,
            freq = AudioMixer.SampleRate,
        };
        var stream = SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO)
            ? SDL_OpenAudioDeviceStream(SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, &format, &Fill, 0)
            : null;
        if (stream is null)
        {
            Log.Warning($"Playing without sound: {SDL_GetError()}");
            return null;
        }

        SDL_ResumeAudioStreamDevice(stream);
        return new Speakers(stream);
    }

    public void Dispose() => SDL_DestroyAudioStream(stream);

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static void Fill(nint unused, SDL_AudioStream* stream, int bytesWanted, int bytesInAll)
    {
        var chunk = stackalloc float[ChunkSamples];
        try
        {
            for (var left = bytesWanted / sizeof(float); left > 0; left -= ChunkSamples)
            {
                var count = Math.Min(left, ChunkSamples);
                AudioMixer.Read(new Span<float>(chunk, count));
                SDL_PutAudioStreamData(stream, (nint)chunk, count * sizeof(float));
            }
        }
        catch (Exception error)
        {
            // An exception that reached native code would end the process.
            Log.Error(nameof(Speakers), error);
        }
    }
}
