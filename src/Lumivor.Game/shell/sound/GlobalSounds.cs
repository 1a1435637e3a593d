namespace Lumivor.Game.Shell.Sound;

/// <summary>Plays the short interface sounds by name, in the voice of the messenger that is open.</summary>
public sealed class GlobalSounds : Component
{
    readonly Dictionary<AudioClip, AudioSource> sources = [];

    public static GlobalSounds? current { get; private set; }

    public static SceneObject Build() => new SceneObject(nameof(GlobalSounds)).With(new GlobalSounds());

    /// <summary>Does not look at the sound setting; <see cref="AppController.PlayGlobalSound"/> does.</summary>
    public void PlaySound(string name)
    {
        var dating = GlobalVariables.Get<string>(GlobalVariables.ChatModus) == ChatMode.LoveRadar;
        var clip =
            (dating ? AudioClip.BuiltIn("Sounds/Ui/Loveradar/" + name) : null)
            ?? AudioClip.BuiltIn("Sounds/Ui/Default/" + name)
            ?? AudioClip.BuiltIn("Sounds/Ui/" + name);
        if (clip is null)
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
}
