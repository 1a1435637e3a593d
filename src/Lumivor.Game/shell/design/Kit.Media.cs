namespace Lumivor.Game.Shell.Design;

public static partial class Kit
{
    const float RefreshSeconds = 0.1f;

    /// <summary>An icon on a dark disc, which reads on any picture.</summary>
    public static SceneObject MediaBadge(string name, string icon, float size = 136) =>
        new SceneObject(name)
        {
            Size = new(size),
            Radius = Corners.Round,
            Fill = Accent.Scrim,
            IgnoresInput = true,
        }.Holding(TintedIcon(icon, SKColors.White, size * 0.54f));

    /// <summary>Keeps the display of a playback up to date until it stops.</summary>
    public static Routine FollowPlayback(this Component owner, Func<bool> isPlaying, Action refresh) =>
        owner.Run(async () =>
        {
            refresh();
            while (isPlaying())
            {
                await owner.Wait(RefreshSeconds);
                refresh();
            }
        });

    /// <summary>Minutes and whole seconds, as in "1:05".</summary>
    public static string Duration(float seconds) => $"{(int)seconds / 60}:{(int)seconds % 60:00}";
}
