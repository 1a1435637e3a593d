using System.Diagnostics;

namespace Lumivor.Desktop.Windowing;

/// <summary>Runs the game in real time, and sleeps whenever nothing is due.</summary>
sealed unsafe class WindowLoop(GameWindow window)
{
    const int MinimisedFrameRate = 5;
    const double LongestSleep = 60;

    readonly Stopwatch clock = Stopwatch.StartNew();
    double lastStep;
    bool exposed = true;
    bool closed;

    double Now => clock.Elapsed.TotalSeconds;

    double FrameSeconds => 1.0 / (window.IsVisible ? Math.Max(Device.TargetFrameRate, 1) : MinimisedFrameRate);

    bool MustDraw => window.IsVisible && (exposed || Screen.NeedsRedraw);

    /// <summary>Ends the loop's sleep. Any thread may call it.</summary>
    public static void Wake()
    {
        var wake = new SDL_Event { type = (uint)SDL_EventType.SDL_EVENT_USER };
        SDL_PushEvent(&wake);
    }

    public void Run()
    {
        while (!closed)
        {
            HandleEvents();
            Step();
            if (MustDraw)
            {
                exposed = false;
                window.Draw();
            }
            Rest();
        }
    }

    void Step()
    {
        var now = Now;
        GameLoop.Step(now - lastStep);
        lastStep = now;
    }

    void Rest()
    {
        var restOfFrame = lastStep + FrameSeconds - Now;
        if (restOfFrame > 0)
            SDL_DelayNS((ulong)(restOfFrame * 1e9));

        var idle = Math.Min(lastStep + GameLoop.IdleSeconds - Now, LongestSleep);
        if (MustDraw || idle <= 0)
            return;

        // The clock catches up before input is handled, or an animation started by a tap would skip the time slept.
        if (SDL_WaitEventTimeout(null, (int)Math.Ceiling(idle * 1000)))
            Step();
    }

    void HandleEvents()
    {
        SDL_Event next;
        while (SDL_PollEvent(&next))
        {
            switch (next.Type)
            {
                case SDL_EventType.SDL_EVENT_QUIT:
                    closed = true;
                    break;
                case SDL_EventType.SDL_EVENT_WINDOW_PIXEL_SIZE_CHANGED:
                    window.FitScreen();
                    exposed = true;
                    break;
                case SDL_EventType.SDL_EVENT_WINDOW_EXPOSED or SDL_EventType.SDL_EVENT_WINDOW_RESTORED:
                    exposed = true;
                    break;
                default:
                    WindowInput.Deliver(next, window.PixelDensity);
                    break;
            }
        }
    }
}
