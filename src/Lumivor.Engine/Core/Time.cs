namespace Lumivor.Engine.Core;

/// <summary>The one clock behind waits, tweens, playback positions and the date. Only the game loop moves it.</summary>
public static class Time
{
    /// <summary>Seconds since the game started, as of this frame.</summary>
    public static double Now { get; private set; }

    /// <summary>Seconds between the last frame and this one.</summary>
    public static float Delta { get; private set; }

    public static long Frame { get; private set; }

    /// <summary>Where the date comes from. A headless host replaces it with one that follows <see cref="Now"/>.</summary>
    public static Func<DateTime> Calendar { get; set; } = () => DateTime.Now;

    public static DateTime LocalNow => Calendar();

    internal static void Advance(double seconds)
    {
        Now += seconds;
        Delta = (float)seconds;
        Frame++;
    }
}
