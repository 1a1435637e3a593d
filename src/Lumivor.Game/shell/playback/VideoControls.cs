/*
 * Steers a VideoPlayer and mirrors its state in an icon, a slider and a time text. Follow starts a
 * routine that refreshes them while the video plays, and it is restarted when the video starts,
 * the component is enabled or Toggle runs.
 */
namespace Lumivor.Game.Shell.Playback;

/// <summary>The bar under a video: play and pause, the position to drag, and the time.</summary>
sealed class VideoControls : Component
{
    readonly VideoPlayer player;
    readonly Picture icon = Kit.TintedIcon("pause", SKColors.White, Kit.IconSize);
    readonly Slider position = new("Position") { Grow = 1 };
    readonly Label time = new("Time", Text.Small) { Color = SKColors.White, MinWidth = 170 };
    Routine? following;

    public VideoControls(VideoPlayer player)
    {
        this.player = player;
        position.Changed = _ => Refresh();
        // The slider counts in shares of the length, so a release at 0.25 of an 80-second video
        // seeks to second 20.
        position.Released = share => player.Position = share * player.Length;
        Panel = new Row("Controls", Space.S)
        {
            Padding = new(Left: Space.S, Right: Space.M),
            Radius = Corners.Round,
            Fill = Accent.Scrim,
        }
            .Holding(
                new SceneObject("PlayPause")
                {
                    Size = new(Kit.TouchSize),
                    Radius = Corners.Round,
                    Tapped = Toggle,
                }.Holding(icon),
                position,
                time.Centered()
            )
            .With(this);
    }

    public SceneObject Panel { get; }

    public void Toggle()
    {
        if (player.IsPlaying)
            player.Pause();
        else
            player.Play();
        Follow();
    }

    protected override void OnCreate() => Listen(player.Started, Follow);

    protected override void OnEnable() => Follow();

    void Follow()
    {
        // A start through Toggle can reach Follow a second time by way of Started, and the earlier
        // routine must not go on beside the new one.
        following?.Stop();
        following = this.FollowPlayback(() => player.IsPlaying && IsRunning, Refresh);
    }

    void Refresh()
    {
        icon.Show(player.IsPlaying ? "Icons/pause" : "Icons/play");
        // While the slider is held its value belongs to the finger, and the time below is reckoned
        // from it, not from the player.
        if (!position.IsHeld)
            position.Value = player.Position / player.Length;
        time.Text = $"{Kit.Duration(position.Value * player.Length)} / {Kit.Duration(player.Length)}";
    }
}
