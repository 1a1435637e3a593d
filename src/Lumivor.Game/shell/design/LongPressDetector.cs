namespace Lumivor.Game.Shell.Design;

/// <summary>Acts once when its object has been held down for long enough.</summary>
public sealed class LongPressDetector(Action onLongPress, float longPressDuration = 1) : Component
{
    Waiter? press;

    protected override void OnCreate()
    {
        Owner.PointerDown += _ =>
        {
            press?.Cancel();
            press = Wait(longPressDuration).Then(onLongPress);
        };
        Owner.PointerUp += _ => press?.Cancel();
    }
}
