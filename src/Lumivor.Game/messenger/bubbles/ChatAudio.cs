/*
 * Plays a voice message inside a bubble and keeps its buttons, slider and time label in step with
 * the audio source. The clip is loaded when the component starts, and a tap on play tries again
 * after a failed load. Play and End both go through ShowPlaying, which swaps the buttons, fades
 * the background music and restarts the routine that follows the playback. An active pause button
 * is the sign that a message is sounding, and other instances rely on it too.
 */
namespace Lumivor.Game.Messenger.Bubbles;

/// <summary>A voice message, with its play and pause buttons, its position and its time.</summary>
public sealed class ChatAudio : Component
{
    readonly string audioName;
    readonly AudioSource audioPlayerAudioSource = new();
    readonly SceneObject audioPlayerPlayBtn;
    readonly SceneObject audioPlayerPauseBtn;
    readonly Slider sliderManager;
    readonly Label audioPlayerLengthText;

    // From the first play to the end, pauses included.
    bool isplaying;
    /// <summary>
    /// Keeps a second load from starting. Only a failure resets it; after a success the clip itself
    /// keeps Play from loading again.
    /// </summary>
    bool loading;
    Routine? following;

    ChatAudio(string audioName, Side side)
    {
        this.audioName = audioName;
        var ink = Theme.ColorOf(BubbleFrame.InkOf(side));
        audioPlayerPlayBtn = Kit.RoundButton("Play", "play", () => Play(true), ink, 104);
        audioPlayerPauseBtn = Kit.RoundButton("Pause", "pause", () => Play(false), ink, 104).Inactive();
        audioPlayerLengthText = Kit.Label("Length", Text.Small, BubbleFrame.InkOf(side));
        sliderManager = new Slider("Slider")
        {
            Grow = 1,
            Color = ink,
            Released = _ => Change(),
        };
    }

    /// <summary>
    /// Zero until the clip is there.
    /// </summary>
    float Length => audioPlayerAudioSource.Clip?.Length ?? 0;

    public static ChatMessage ChatMessageLeftAudio(PreparedNode node) => Build(Side.Left, node);

    public static ChatMessage ChatMessageRightAudio(PreparedNode node) => Build(Side.Right, node);

    public void Play(bool status)
    {
        // Without a clip a tap only asks for the load, which does nothing if one is running.
        // Playback then takes another tap.
        if (audioPlayerAudioSource.Clip is null)
        {
            SetAudio();
            return;
        }
        if (status)
        {
            // The others are paused first because each pause fades the background music in.
            // ShowPlaying(true) below then has the last word and fades it out.
            foreach (var other in Scenes.Root.GetAll<ChatAudio>().Where(each => each.audioPlayerPauseBtn.Active))
                other.Play(false);
            isplaying = true;
            audioPlayerAudioSource.Play();
        }
        else
            audioPlayerAudioSource.Pause();
        ShowPlaying(status);
    }

    public void Change()
    {
        // The slider's value is a fraction: 0.25 of a 40 second clip seeks to second 10. Before
        // the first play and after the end no seek takes place, and the display is redrawn from
        // the source's own position.
        if (isplaying)
            audioPlayerAudioSource.Position = Length * sliderManager.Value;
        UpdateSlider();
    }

    protected override void OnCreate() => Listen(audioPlayerAudioSource.Finished, End);

    protected override void OnStart()
    {
        UpdateSlider();
        SetAudio();
    }

    // Deleted or left while it plays, it would keep the music silent.
    protected override void OnDisable()
    {
        if (audioPlayerPauseBtn.Active)
            BgSoundPlayer.DispatchFadeInBgSound();
        following?.Stop();
    }

    static ChatMessage Build(Side side, PreparedNode node)
    {
        var audio = new ChatAudio(node.filename, side);
        var player = new Row("Audioplayer", Space.S) { Width = 640, Margin = new(Top: Space.XS) }
            .Holding(
                audio.audioPlayerPlayBtn,
                audio.audioPlayerPauseBtn,
                audio.sliderManager,
                audio.audioPlayerLengthText.Set(time => (time.MinWidth, time.TextAlign) = (140, Align.End))
            )
            .With(audio.audioPlayerAudioSource, audio);
        return BubbleFrame.On(side, player, BubbleFrame.MessageText(side, node.text));
    }

    void SetAudio()
    {
        if (loading)
            return;
        loading = true;
        // The dimmed button marks a clip that is not ready; it returns to full opacity only when
        // the clip arrives.
        audioPlayerPlayBtn.Opacity = 0.45f;
        this.LoadMedia(
            MediaRef.Sound(audioName),
            clip =>
            {
                (audioPlayerAudioSource.Clip, audioPlayerPlayBtn.Opacity) = (clip, 1);
                UpdateSlider();
            },
            failed: () => loading = false
        );
    }

    void End()
    {
        // Cleared only here and not on pause, so that the slider can still seek in a paused
        // message.
        isplaying = false;
        ShowPlaying(false);
    }

    void ShowPlaying(bool playing)
    {
        (audioPlayerPlayBtn.Active, audioPlayerPauseBtn.Active) = (!playing, playing);
        if (playing)
            BgSoundPlayer.DispatchFadeOutBgSound();
        else
            BgSoundPlayer.DispatchFadeInBgSound();
        // The former routine has to stop before the field is overwritten, or it could no longer be
        // stopped and two would drive the slider.
        following?.Stop();
        following = this.FollowPlayback(() => audioPlayerAudioSource.IsPlaying, UpdateSlider);
    }

    void UpdateSlider()
    {
        var position = audioPlayerAudioSource.Position;
        // While the player holds the slider, playback must not pull it away; the time label goes
        // on.
        if (!sliderManager.IsHeld)
            sliderManager.Value = position / Length;
        audioPlayerLengthText.Text = $"{Kit.Duration(position)}/{Kit.Duration(Length)}";
    }
}
