/*
 * Builds the tile of a voice message and plays its clip in place. A tap does not reach the entry
 * directly but goes through the parent's signal, so that the tapped entry toggles and a playing
 * neighbour stops. The playing field holds the wish, which SetPlaying carries out on the sound and
 * the background music, and Refresh brings icon and progress in line with it.
 */
namespace Lumivor.Game.Messenger.Gallery;

/// <summary>The tile of a voice message. It plays in place, and stops when another of its list starts.</summary>
public sealed class VoiceEntry(Media data, MediaList parent) : Component
{
    readonly AudioSource audioSource = new();
    readonly SceneObject icon = Kit.IconDisc("play");
    readonly ProgressBar position = new("Position") { Height = 10, Color = Theme.ColorOf(ThemeType.TextHighlight) };
    readonly Label length = Kit.Label("Length", Text.Small, ThemeType.TextSecondary);

    // What the player asked for; the sound itself may still be on its way.
    bool playing;
    Routine? following;

    public static SceneObject Build(Media data, string textString, MediaList parent)
    {
        var entry = new VoiceEntry(data, parent);
        return new Row($"MediaEntry_{data.id}", Space.M)
        {
            Padding = new(Space.M, Space.M, Space.L, Space.M),
            Radius = Rounding.M,
            Tapped = Kit.Clicking(() => parent.DispatchPlayAudio(data.id)),
        }
            .Themed(ThemeType.Secondary)
            .Holding(
                entry.icon,
                new Column(gap: Space.S)
                {
                    new Row(gap: Space.S)
                    {
                        Kit.Label("Title", Text.Title, text: textString).Limited(1).Growing(),
                        entry.length,
                    },
                    entry.position,
                }.Growing()
            )
            .With(entry.audioSource, entry);
    }

    public void PlayAudio(int id)
    {
        // With 4 playing, a tap on 7 sends 7 to both: entry 4 stops and entry 7 starts. Stop
        // leaves the background music alone, since entry 7 wants it faded out anyway.
        if (id == data.id)
            SetPlaying(!playing);
        else if (playing)
            Stop();
    }

    protected override void OnStart()
    {
        Listen(parent.onPlayAudio, PlayAudio);
        Listen(audioSource.Finished, () => SetPlaying(false));
        this.LoadMedia(
            MediaRef.Sound(data.filename ?? ""),
            clip =>
            {
                (audioSource.Clip, length.Text) = (clip, Kit.Duration(clip.Length));
                // A tap that came before the clip has left playing true, so playback is started
                // again now that there is something to play.
                if (playing)
                    SetPlaying(true);
            }
        );
    }

    protected override void OnDisable()
    {
        // Only a playing entry has faded the background music out, so only that one brings it
        // back. The check must come before Stop, which clears the flag.
        if (playing)
            BgSoundPlayer.DispatchFadeInBgSound();
        Stop();
    }

    void SetPlaying(bool play)
    {
        playing = play;
        if (play)
        {
            BgSoundPlayer.DispatchFadeOutBgSound();
            audioSource.Play();
        }
        else
        {
            BgSoundPlayer.DispatchFadeInBgSound();
            audioSource.Pause();
        }
        // The earlier routine has to end first, or two of them would drive Refresh at once.
        following?.Stop();
        following = this.FollowPlayback(() => audioSource.IsPlaying, Refresh);
    }

    void Stop()
    {
        playing = false;
        audioSource.Stop();
        Refresh();
    }

    void Refresh()
    {
        (icon.Find("Icon") as Picture)?.Show(playing ? "Icons/pause" : "Icons/play");
        // Until the clip is there the divisor is 1, which avoids a division by a missing length.
        position.Value = audioSource.Position / (audioSource.Clip?.Length ?? 1);
    }
}
