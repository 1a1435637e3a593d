namespace Lumivor.Game.Minigames.Common;

/// <summary>The small motions that make a puzzle feel alive.</summary>
public static class Juice
{
    /// <summary>Grows from nothing, a little too far at first.</summary>
    public static Waiter PopIn(this SceneObject target, float seconds = 0.3f) =>
        target.Script.Tween(seconds, v => target.Scale = new(v), Ease.OutBack);

    /// <summary>How a dialog's frame arrives.</summary>
    public static Waiter SpringOpen(this SceneObject frame) =>
        frame.Script.Tween(0.25f, v => frame.Scale = new(0.85f + 0.15f * v), Ease.OutBack);

    /// <summary>Swells once, as a counter does that has changed.</summary>
    public static Waiter Bump(this SceneObject target, float amount = 0.25f) =>
        target.Script.Tween(0.22f, v => target.Scale = new(1 + amount * 4 * v * (1 - v)));

    /// <summary>Shakes its head.</summary>
    public static Waiter Wobble(this SceneObject target, float degrees = 12) =>
        target.Script.Tween(0.35f, v => target.Rotation = degrees * (1 - v) * MathF.Sin(v * 3 * MathF.Tau));

    /// <summary>Jolts an object that has no offset of its own.</summary>
    public static Waiter Shake(this SceneObject target, float distance = 14) =>
        target.Script.Tween(
            0.3f,
            v => target.Position = distance * (1 - v) * new Vector2(MathF.Sin(v * 40), MathF.Cos(v * 31))
        );
}
