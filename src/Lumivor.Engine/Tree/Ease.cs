namespace Lumivor.Engine.Tree;

/// <summary>Easing curves: each maps the elapsed share of a tween, 0 to 1, to its value.</summary>
public static class Ease
{
    public static float Linear(float t) => t;

    public static float In(float t) => t * t;

    public static float Out(float t) => 1 - MathF.Pow(1 - t, 3);

    public static float InOut(float t) => t * t * (3 - 2 * t);

    public static float OutCircular(float t) => MathF.Sqrt(1 - (1 - t) * (1 - t));

    /// <summary>Overshoots a little before it settles.</summary>
    public static float OutBack(float t) => 1 + 2.7f * MathF.Pow(t - 1, 3) + 1.7f * MathF.Pow(t - 1, 2);
}
