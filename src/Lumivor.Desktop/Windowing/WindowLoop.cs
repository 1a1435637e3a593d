using System.Diagnostics;
using System.Runtime.InteropServices;
using Lumivor.Desktop.Devices;

namespace Lumivor.Desktop.Windowing;

/// <summary>Runs the game in real time, and sleeps whenever nothing is due.</summary>
sealed unsafe class WindowLoop(GameWindow window, Speakers speakers)
{
    const int MinimisedFrameRate = 5;
    const double LongestSleep = 60;

    readonly Stopwatch clock = Stopwatch.StartNew();
    double lastStep;
    bool closed;
    bool signalled;

    double Now => clock.Elapsed.TotalSeconds;

    double FrameSeconds => 1.0 / (window.IsVisible ? Math.Max(Device.TargetFrameRate, 1) : MinimisedFrameRate);

    bool MustDraw => window.IsVisible && Screen.NeedsRedraw;

    /// <summary>Ends the loop's sleep. Any thread may call it.</summary>
    public static void Wake() => Push(SDL_EventType.SDL_EVENT_USER);

    public void Run()
    {
        using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, OnSignal);
        using var terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, OnSignal);
        GameLoop.Prepare();
        window.Draw();
        Log.Info("The first frame is shown.");
        while (!closed)
        {
            HandleEvents();
            Step();
            if (MustDraw)
                window.Draw();
            Rest();
        }
    }

    static void Push(SDL_EventType type)
    {
        var pushed = new SDL_Event { type = (uint)type };
        SDL_PushEvent(&pushed);
    }

    // Ctrl+C closes the game as the close button does, so no decoder is left running. A second one ends it at once.
    void OnSignal(PosixSignalContext signal)
    {
        signal.Cancel = !signalled;
        signalled = true;
        Push(SDL_EventType.SDL_EVENT_QUIT);
    }

    void Step()
    {
        var now = Now;
        GameLoop.Step(now - lastStep);
        speakers.Update();
        lastStep = now;
    }

    void CatchUp()
    {
        var now = Now;
        GameLoop.CatchUp(now - lastStep);
        lastStep = now;
    }

    void Rest()
    {
        var restOfFrame = lastStep + FrameSeconds - Now;
        if (restOfFrame > 0)
            SDL_DelayNS((ulong)(restOfFrame * 1e9));

        var idle = Math.Min(lastStep + Math.Min(GameLoop.IdleSeconds, speakers.IdleSeconds) - Now, LongestSleep);
        if (closed || MustDraw || idle <= 0)
            return;

        // The clock catches up before input is handled, or an animation started by a tap would skip the time slept.
        // Nothing runs yet, so that a press lands on what the player saw, not on what a due message moves there.
        if (SDL_WaitEventTimeout(null, (int)Math.Ceiling(idle * 1000)))
            CatchUp();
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
                    break;
                case SDL_EventType.SDL_EVENT_WINDOW_EXPOSED or SDL_EventType.SDL_EVENT_WINDOW_RESTORED:
                    Screen.RequestRedraw();
                    break;
                default:
                    WindowInput.Deliver(next, window.PixelDensity);
                    break;
            }
        }
    }
}
