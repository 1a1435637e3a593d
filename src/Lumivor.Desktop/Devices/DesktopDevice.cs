/*
 * Answers the engine's questions about the machine by asking SDL or .NET anew on each call, so no
 * answer is stored here. Calls that concern the window go through the handle of the one GameWindow
 * passed in, so they need it alive. Picking a picture is left to PicturePicker, and quitting goes
 * through SDL's event queue to the window loop.
 */
using System.Net.NetworkInformation;
using System.Runtime.InteropServices;
using Lumivor.Desktop.Windowing;

namespace Lumivor.Desktop.Devices;

/// <summary>The desktop machine, as SDL and the framework see it.</summary>
sealed unsafe class DesktopDevice(GameWindow window, Uri server) : IDevice
{
    public string OperatingSystem =>
        System.OperatingSystem.IsMacOS() ? $"Mac OS {Environment.OSVersion.Version}" : RuntimeInformation.OSDescription;

    public string Clipboard
    {
        get => SDL_GetClipboardText() ?? "";
        set => SDL_SetClipboardText(value);
    }

    public float? BatteryLevel
    {
        get
        {
            // SDL gives 0 to 100, or -1 when the charge is unknown or there is no battery: 55
            // becomes 0.55, and -1 becomes null.
            int percent;
            SDL_GetPowerInfo(null, &percent);
            return percent < 0 ? null : percent / 100f;
        }
    }

    public int RefreshRate
    {
        get
        {
            var mode = SDL_GetCurrentDisplayMode(SDL_GetDisplayForWindow(window.Handle));
            // A rate of 59.94 is reported as 60, and a display without a known mode as 0.
            return mode is null ? 0 : (int)MathF.Round(mode->refresh_rate);
        }
    }

    /// <summary>
    /// A loopback server needs no network, so it counts as reachable even offline. For others a
    /// working network interface is enough; the server itself is not contacted.
    /// </summary>
    public Reachability Reachability =>
        server.IsLoopback || NetworkInterface.GetIsNetworkAvailable()
            ? Reachability.LocalNetwork
            : Reachability.NotReachable;

    public bool KeepAwake
    {
        get => !SDL_ScreenSaverEnabled();
        set => _ = value ? SDL_DisableScreenSaver() : SDL_EnableScreenSaver();
    }

    public void PickPicture(string title, Action<string?> done) => PicturePicker.Show(window, title, done);

    public void OpenLink(string url)
    {
        if (!SDL_OpenURL(url))
            Log.Warning($"The link could not be opened: {SDL_GetError()}");
    }

    public void Minimise() => SDL_MinimizeWindow(window.Handle);

    public void Quit()
    {
        // The event waits its turn in the queue, so the caller returns before WindowLoop sees it
        // and ends.
        var quit = new SDL_Event { type = (uint)SDL_EventType.SDL_EVENT_QUIT };
        SDL_PushEvent(&quit);
    }

    public void StartTextInput(SKRect caret)
    {
        var density = window.PixelDensity;
        // The caret comes in pixels, but SDL wants window coordinates. At density 2 a caret at 301
        // that is 3 wide gives x 150 and width 2; rounding sizes up keeps a thin caret from
        // shrinking to 0.
        var area = new SDL_Rect
        {
            x = (int)(caret.Left / density),
            y = (int)(caret.Top / density),
            w = (int)MathF.Ceiling(caret.Width / density),
            h = (int)MathF.Ceiling(caret.Height / density),
        };
        SDL_SetTextInputArea(window.Handle, &area, 0);
        if (!SDL_TextInputActive(window.Handle))
            SDL_StartTextInput(window.Handle);
    }

    public void StopTextInput() => SDL_StopTextInput(window.Handle);
}
