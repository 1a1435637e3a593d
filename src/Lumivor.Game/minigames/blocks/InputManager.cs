using Lumivor.Game.Minigames.Blocks.Look;

namespace Lumivor.Game.Minigames.Blocks;

/// <summary>The gate that keeps one press from acting twice, and a screen from being used while it changes.</summary>
public sealed class InputManager : Component
{
    const float RestSeconds = 0.25f;

    double restsUntil;
    double disabledUntil;

    public static InputManager Instance => SceneService<InputManager>.Current;

    public bool IsTouchEnabled => Time.Now >= disabledUntil;

    /// <summary>Puts the gate and the button sound in front of a handler.</summary>
    public static Action Gated(Action handler) =>
        () =>
        {
            if (!Instance.CanInput())
                return;
            BlockSounds.Play("Button");
            handler();
        };

    public bool CanInput()
    {
        if (Time.Now < restsUntil || !IsTouchEnabled)
            return false;
        restsUntil = Time.Now + RestSeconds;
        return true;
    }

    public void DisableTouchForDelay(float seconds) => disabledUntil = Time.Now + seconds;

    protected override void OnCreate() => SceneService<InputManager>.Current = this;
}
