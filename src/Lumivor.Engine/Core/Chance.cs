namespace Lumivor.Engine.Core;

/// <summary>The one source of chance, so that a seeded run always plays the same.</summary>
public static class Chance
{
    public static Random Source { get; private set; } = new();

    public static void Seed(int seed) => Source = new Random(seed);

    /// <summary>A whole number from <paramref name="min"/> up to, but not including, <paramref name="max"/>.</summary>
    public static int Range(int min, int max) => Source.Next(min, max);

    public static float Range(float min, float max) => min + Source.NextSingle() * (max - min);
}
