/*
 * Runs the game under its driver, steered by play files, and draws it to an off-screen surface
 * that lives until the game quits.
 */
using Lumivor.Drive;

namespace Lumivor.Bench;

/// <summary>The whole game with its server, drawn on the CPU ten times a game second whenever the picture changes.</summary>
sealed class DrawnGame(string? dataFolder = null) : GameDriver(dataFolder)
{
    const int DrawEveryFrames = 6;

    readonly SKSurface window = NewWindow();

    public int FramesDrawn { get; private set; }

    public static SKSurface NewWindow() =>
        SKSurface.Create(new SKImageInfo(540, 960, SKColorType.Bgra8888, SKAlphaType.Premul));

    public void Play(string name) => new Play(this).RunFile($"tests/plays/{name}.play");

    public void PlayFirstChapters()
    {
        Play("common/start-de");
        Patience = 180;
        Play("story/first-contact-de");
    }

    protected override void AfterFrame()
    {
        base.AfterFrame();
        // Frames 6, 12, 18 and so on may draw. A change in between waits for the next of them, and
        // a frame with nothing to redraw is not counted.
        if (Time.Frame % DrawEveryFrames != 0 || !Screen.NeedsRedraw)
            return;
        Screen.Draw(window.Canvas);
        FramesDrawn++;
    }

    protected override void OnQuit()
    {
        base.OnQuit();
        window.Dispose();
    }
}
