namespace Lumivor.Game.Shell.Hints;

/// <summary>Asks for a tap. It beats a few times and then rests, because it may be scrolled out of sight.</summary>
public sealed class TapHint : Component
{
    /// <summary>How long the player is given to tap unasked.</summary>
    public const float DelaySeconds = 5;

    const int Beats = 4;

    /// <summary>A pill for the middle of its parent, inactive at first.</summary>
    public static SceneObject Build() =>
        Kit.Button("WaitForClick", "hint.tap", null, icon: "tap")
            .Set(pill => (pill.Floating, pill.Anchor, pill.IgnoresInput) = (true, Anchor.Center, true))
            .Set(pill => (pill.MinHeight, pill.Shadow) = (96, 24))
            .With(new TapHint())
            .Inactive();

    protected override void OnEnable()
    {
        Owner.Fade(0, 1, 0.3f);
        Tween(Beats, v => Owner.Scale = new(1 + 0.1f * MathF.Abs(MathF.Sin(v * Beats * MathF.PI))));
    }
}
