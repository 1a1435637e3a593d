/*
 * Turns vertical sync off and sets a target frame rate when the component is created.
 */
namespace Lumivor.Game.App.Facade;

/// <summary>Fits the frame rate to the display.</summary>
public sealed class FrameRate : Component
{
    protected override void OnCreate()
    {
        Device.VSyncCount = 0;
        // A 120 Hz display gives 120; a reported 0 or 300 gives 60.
        Device.TargetFrameRate = Device.RefreshRate is >= 30 and <= 240 ? Device.RefreshRate : 60;
        Log.Info($"FrameRate: matched device refresh rate = {Device.TargetFrameRate} Hz");
    }
}
