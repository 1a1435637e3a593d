using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Lumivor.Desktop.Devices;

/// <summary>
/// The sound card, which pulls the engine's mix on a thread of its own. It is open only around sounds, because even
/// feeding it silence costs more than all else in a resting window.
/// </summary>
sealed unsafe class Speakers : IDisposable
{
    const int ChunkSamples = 1024 * AudioMixer.Channels;
    const float LingerSeconds = 5;

    SDL_AudioStream* stream;
    double lastSound;
    bool missing;

    /// <summary>Seconds after which <see cref="Update"/> is due again, though nothing else may be.</summary>
    public double IdleSeconds => stream is null ? double.PositiveInfinity : LingerSeconds;

    /// <summary>Call it after each frame.</summary>
    public void Update()
    {
        if (!AudioMixer.IsSilent)
        {
            lastSound = Time.Now;
            if (stream is null && !missing)
                Open();
        }
        else if (stream is not null && Time.Now - lastSound >= LingerSeconds)
            Close();
    }

    public void Dispose() => Close();

    void Open()
    {
        // ALSA fills the console with complaints when it finds no card. A sound server may play without one.
        if (OperatingSystem.IsLinux() && !Directory.Exists("/dev/snd"))
            SDL_SetHint(SDL_HINT_AUDIO_DRIVER, "pipewire,pulseaudio");

        var format = new SDL_AudioSpec
        {
            format = SDL_AUDIO_F32,
            channels = AudioMixer.Channels,
            freq = AudioMixer.SampleRate,
        };
        if (SDL_WasInit(SDL_InitFlags.SDL_INIT_AUDIO) != 0 || SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO))
            stream = SDL_OpenAudioDeviceStream(SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, &format, &Fill, 0);
        missing = stream is null;
        if (missing)
            Log.Warning($"Playing without sound: {SDL_GetError()}");
        else
            SDL_ResumeAudioStreamDevice(stream);
    }

    void Close()
    {
        SDL_DestroyAudioStream(stream);
        stream = null;
    }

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
