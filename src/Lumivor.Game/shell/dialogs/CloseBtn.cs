/*
 * Holds a close action back until the bounce of its owner has ended.
 */
namespace Lumivor.Game.Shell.Dialogs;

/// <summary>A close button that bounces before it acts.</summary>
public sealed class CloseBtn(Action callback) : Component
{
    Waiter? bounce;

    public void OnClick()
    {
        // A second tap during the bounce would otherwise run the callback twice.
        if (bounce is { IsPending: true })
            return;
        AppController.current?.PlayGlobalSound("BtnClose");
        bounce = Owner.Bounce().Then(callback);
    }

    protected override void OnCreate() => Owner.Tapped = OnClick;
}
