namespace Lumivor.Engine.Core;

/// <summary>One frame of the game, in its fixed order. The host calls it, feeds input between calls, and draws.</summary>
public static class GameLoop
{
    /// <summary>
    /// How long the host may sleep before the next frame is due; 0 while something moves. After a sleep it catches up
    /// first and feeds input afterwards, so that what the input starts is timed from the present.
    /// </summary>
    public static double IdleSeconds =>
        MainThread.HasWork || Lifecycle.IsBusy || Scenes.IsLoading ? 0 : Scheduler.IdleSeconds;

    /// <summary>Builds the first scene without starting it, so that the host can show it before its work begins.</summary>
    public static void Prepare() => Scenes.FinishLoad();

    /// <summary>
    /// Brings the clock to the present without running a frame: input that woke the host then meets what is shown,
    /// and the frame after it runs what fell due meanwhile.
    /// </summary>
    public static void CatchUp(double seconds) => Time.Advance(seconds);

    public static void Step(double seconds)
    {
        Time.Advance(seconds);
        Lifecycle.StartNew();
        Work.DeliverFinished();
        MainThread.Pump();
        Lifecycle.Update();
        Scheduler.RunFrame();
        Lifecycle.StartNew();
        Scheduler.RunEndOfFrame();
        Scenes.FinishLoad();
        Lifecycle.StartNew();
    }

    /// <summary>Destroys everything, kept objects included, so that files close and child processes end.</summary>
    public static void Shutdown() => Scenes.DestroyAll();
}
