namespace Lumivor.Game.Shell.Sound;

/// <summary>Plays the short interface sounds by name, in the voice of the messenger that is open.</summary>
public sealed class GlobalSounds : Component
{
    const string Folder = "Sounds/Ui/";
    const string defaultChat = Folder + "Default/";
    const string loveradar = Folder + "Loveradar/";

    readonly Dictionary<AudioClip, AudioSource> sources = [];

    public static GlobalSounds? current { get; private set; }

    public static SceneObject Build() => new SceneObject(nameof(GlobalSounds)).With(new GlobalSounds());

    /// <summary>Does not look at the sound setting; <see cref="AppController.PlayGlobalSound"/> does.</summary>
    public void PlaySound(string name)
    {
        if (Find(name) is not { } clip)
            return;
        if (!sources.TryGetValue(clip, out var source))
            sources[clip] = source = Owner.Attach(new AudioSource { Clip = clip });
        source.Play();
    }

    protected override void OnCreate()
    {
        if (KeepIfFirst(current))
            current = this;
    }

    static AudioClip? Find(string name)
    {
        if (AudioClip.BuiltIn(defaultChat + name) is { } clip)
            return ChatMode.Current == ChatMode.LoveRadar ? AudioClip.BuiltIn(loveradar + name) ?? clip : clip;
        Log.Info("Play sound");
        return AudioClip.BuiltIn(Folder + name);
    }
}
