using Lumivor.Game.Minigames.Blocks.Look;
using Lumivor.Game.Minigames.Common;

namespace Lumivor.Game.Minigames.Blocks;

/// <summary>A screen of the block puzzle. While it is open, its name is on the screen stack.</summary>
public abstract class BlockScreen : Component
{
    const float FadeSeconds = 0.15f;

    public bool IsOpen { get; private set; }

    public virtual bool ShowsBalance => false;

    protected static UIController Ui => UIController.Instance;

    /// <summary>Opens the screen in front of the others.</summary>
    public void Activate()
    {
        if (IsOpen)
            return;
        IsOpen = Owner.Active = true;
        Owner.BringToFront();
        Owner.Fade(0, 1, FadeSeconds);
        Owner.Find(BlockKit.FrameName)?.SpringOpen();
        Ui.Push(Owner.Name);
        OnShown();
    }

    public void Deactivate()
    {
        if (!IsOpen)
            return;
        IsOpen = false;
        Owner.Fade(1, 0, FadeSeconds).Then(() => Owner.Active = false);
        OnHidden();
        Ui.Pop(Owner.Name);
    }

    /// <summary>The back key, while this screen is on top.</summary>
    public virtual void OnBack() => Deactivate();

    /// <summary>For the constructor: makes this the component of the tree that it has built.</summary>
    protected void Become(SceneObject view) => view.Inactive().With(this);

    protected virtual void OnShown() { }

    protected virtual void OnHidden() { }
}
