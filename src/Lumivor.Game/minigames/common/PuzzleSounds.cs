/*
 * Plays a puzzle's effects and music through static methods that reach the component created last.
 * OnCreate has to run before the instance is needed, otherwise reading it throws. Clips are looked
 * up under the folder that the subclass passes in.
 */
namespace Lumivor.Game.Minigames.Common;

/// <summary>The open puzzle's effects and its music, which obey the phone's two switches.</summary>
public abstract class PuzzleSounds(string folder) : Component
{
    const float MusicVolume = 0.6f;

    readonly Dictionary<string, AudioSource> effects = [];
    readonly AudioSource music = new();
    readonly MusicFocus focus = new();

    string Folder => folder;

    static PuzzleSounds Current
    {
        get => field ?? throw new InvalidOperationException("No puzzle is open.");
        set;
    }

    public static void Play(string name, float volume = 1)
    {
        if (SettingsRow.sound == 0)
            return;
        // Each effect gets its own source on first use and keeps it. Playing the same name again
        // reuses that source and overwrites its volume.
        if (!Current.effects.TryGetValue(name, out var source))
            Current.effects[name] = source = Current.Owner.Attach(
                new AudioSource { Clip = AudioClip.BuiltIn(Current.Folder + name) }
            );
        source.Volume = volume;
        source.Play();
    }

    public static void PlayMusic(bool wanted = true)
    {
        var music = Current.music;
        if (!wanted || SettingsRow.music == 0)
            music.Pause();
        else if (!music.IsPlaying)
        {
            music.Clip ??= AudioClip.BuiltIn(Current.Folder + "Music");
            music.Loop = true;
            music.Play();
        }
    }

    protected override void OnCreate()
    {
        Current = this;
        // Losing the focus only mutes the music; pausing is left to PlayMusic.
        Listen(MusicFocus.onChanged, () => music.Volume = focus.IsHeld ? MusicVolume : 0);
        Owner.With(music, focus);
    }
}
