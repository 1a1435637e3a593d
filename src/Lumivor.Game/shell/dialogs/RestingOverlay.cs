namespace Lumivor.Game.Shell.Dialogs;

/// <summary>A layer that waits beside the screen, where its components can listen, until it is moved in.</summary>
public abstract class RestingOverlay : Component
{
    /// <summary>How long a dialog takes to fade in or out.</summary>
    public const float DialogSeconds = 0.4f;

    public static readonly Vector2 defaultPosition = new(0, -5000);

    public bool IsOnScreen => Owner.Position == Vector2.Zero;

    protected override void OnCreate() => MoveOut();

    protected Waiter MoveIn(float fadeSeconds)
    {
        Owner.Position = Vector2.Zero;
        return Owner.Fade(fadeSeconds > 0 ? 0 : 1, 1, fadeSeconds);
    }

    protected void MoveOut() => Owner.Position = defaultPosition;

    /// <summary>Taps during the fade are swallowed, so that a button cannot act twice.</summary>
    protected void FadeOut(float seconds, Action? then = null)
    {
        var shield = Owner.Add(new SceneObject("Shield") { Floating = true, BlocksInput = true });
        Owner.Fade(1, 0, seconds).Then(MoveOut).Then(() => then?.Invoke());
        Wait(seconds).Then(shield.Destroy);
    }
}
