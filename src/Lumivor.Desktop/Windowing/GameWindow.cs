/*
 * Starts SDL's video, opens a phone-shaped window and picks the presenter that draws in it. The
 * constructor tries OpenGL first, falls back to a new window drawn on the CPU, and shows the
 * window only when it is ready. From then on WindowLoop calls FitScreen when the pixel size
 * changes and Draw when a frame is due. The engine is given sizes in pixels, while Create works in
 * window coordinates.
 */
using Lumivor.Desktop.Startup;

namespace Lumivor.Desktop.Windowing;

/// <summary>The window, shaped like a phone that fits the desktop. It owns SDL's lifetime.</summary>
sealed unsafe class GameWindow : IDisposable
{
    const string Title = "Lumivor";
    const float WidthToHeight = 9f / 16f;
    const float ShareOfDesktop = 0.9f;
    const int MinHeight = 400;

    readonly IPresenter presenter;

    public GameWindow()
    {
        StartVideo();

        GlPresenter.RequestFormat();
        // No window and no usable context both lead to the CPU branch below.
        Handle = GlPresenter.IsWorthTrying ? Create(SDL_WindowFlags.SDL_WINDOW_OPENGL) : null;
        if (Handle is not null && GlPresenter.TryCreate(Handle) is { } gl)
        {
            Log.Info("Drawing with OpenGL.");
            presenter = gl;
        }
        else
        {
            Log.Info($"Drawing on the CPU. {SDL_GetError()}");
            // The window is replaced, not reused, because its flags and pixel format were chosen
            // for OpenGL when it was created. The line above logs first, before further SDL calls
            // can change the error text.
            SDL_DestroyWindow(Handle);
            Handle = Create(0);
            if (Handle is null)
                throw new StartupException($"no window could be opened. ({SDL_GetError()})");
            presenter = new CpuPresenter(Handle);
        }

        // The smallest window is 225 by 400.
        SDL_SetWindowMinimumSize(Handle, (int)(MinHeight * WidthToHeight), MinHeight);
        WindowIcon.ApplyTo(Handle);
        SDL_ShowWindow(Handle);
        FitScreen();
    }

    public SDL_Window* Handle { get; }

    /// <summary>Pixels for each unit of the window's own coordinates, in which the mouse moves.</summary>
    public float PixelDensity => SDL_GetWindowPixelDensity(Handle);

    public bool IsVisible =>
        (SDL_GetWindowFlags(Handle) & (SDL_WindowFlags.SDL_WINDOW_MINIMIZED | SDL_WindowFlags.SDL_WINDOW_HIDDEN)) == 0;

    SKSizeI PixelSize
    {
        get
        {
            int width,
                height;
            SDL_GetWindowSizeInPixels(Handle, &width, &height);
            // A size of 0 becomes 1, so neither the engine's screen nor the presenter is given an
            // empty area.
            return new SKSizeI(Math.Max(width, 1), Math.Max(height, 1));
        }
    }

    public void FitScreen() => Screen.Resize(PixelSize.Width, PixelSize.Height);

    public void Draw() => presenter.Present(PixelSize);

    public void Dispose()
    {
        // The presenter's resources belong to the window and the window to SDL, so they go in this
        // order.
        presenter.Dispose();
        SDL_DestroyWindow(Handle);
        SDL_Quit();
    }

    static void StartVideo()
    {
        // Hints come before SDL_Init, since drivers read some of them only while starting.
        SDL_SetHint(SDL_HINT_APP_NAME, Title);
        // Leaves SIGINT and SIGTERM to the handlers that WindowLoop registers.
        SDL_SetHint(SDL_HINT_NO_SIGNAL_HANDLERS, "1");
        // SDL would otherwise hold off the screen saver by itself; this leaves it to
        // DesktopDevice.KeepAwake.
        SDL_SetHint(SDL_HINT_VIDEO_ALLOW_SCREENSAVER, "1");
        SDL_SetHint(SDL_HINT_VIDEO_X11_NET_WM_BYPASS_COMPOSITOR, "0");
        // The click that brings the window to the front also counts as a click in the game.
        SDL_SetHint(SDL_HINT_MOUSE_FOCUS_CLICKTHROUGH, "1");
        // The game shows unfinished input itself, from the editing events that WindowInput passes
        // on.
        SDL_SetHint(SDL_HINT_IME_IMPLEMENTED_UI, "composition");
        // Sending CPU frames through a texture takes nearly twice the time and memory.
        SDL_SetHint(SDL_HINT_FRAMEBUFFER_ACCELERATION, "0");

        // Without a Wayland display, SDL's try of one only prints a complaint about XDG_RUNTIME_DIR.
        if (OperatingSystem.IsLinux() && !Has("WAYLAND_DISPLAY") && Has("DISPLAY"))
            SDL_SetHint(SDL_HINT_VIDEO_DRIVER, "x11,wayland");

        // Without a display SDL may settle for a driver that shows nothing.
        if (!SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO) || SDL_GetCurrentVideoDriver() is "offscreen" or "dummy" or "evdev")
            throw new StartupException("there is no display to open a window on. Start it from a graphical desktop.");
    }

    /// <summary>
    /// The pattern needs at least one character, so an empty variable counts as unset.
    /// </summary>
    static bool Has(string variable) => Environment.GetEnvironmentVariable(variable) is [_, ..];

    static SDL_Window* Create(SDL_WindowFlags flags)
    {
        SDL_Rect desktop;
        var known = SDL_GetDisplayUsableBounds(SDL_GetPrimaryDisplay(), &desktop);
        // The window takes nine tenths of the largest 9:16 shape that fits. A usable area of 1920
        // by 1000 gives a height of 900 and a width of 506; if the area is unknown, the window is
        // 450 by 800.
        var height = known ? Math.Min(desktop.h, desktop.w / WidthToHeight) * ShareOfDesktop : 2 * MinHeight;
        flags |=
            SDL_WindowFlags.SDL_WINDOW_RESIZABLE
            | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY
            | SDL_WindowFlags.SDL_WINDOW_HIDDEN;
        return SDL_CreateWindow(Title, (int)(height * WidthToHeight), (int)height, flags);
    }
}
