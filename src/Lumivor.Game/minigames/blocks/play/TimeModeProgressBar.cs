using Lumivor.Game.Minigames.Blocks.Look;
using Lumivor.Game.Minigames.Common;

namespace Lumivor.Game.Minigames.Blocks.Play;

/// <summary>The countdown: a bar that turns red and ticks as it runs out.</summary>
public sealed class TimeModeProgressBar : Row
{
    const int HurrySeconds = 10;

    readonly ProgressBar bar = new("Bar")
    {
        Grow = 1,
        Height = 32,
        TrackColor = SKColors.Black.WithOpacity(0.45f),
    };
    readonly Label clock = new("Clock", new(44, 700)) { Width = 130, TextAlign = Align.End };
    int shown;

    public TimeModeProgressBar()
        : base("Countdown", Space.S)
    {
        Padding = (Space.L, 0);
        this.Holding(Kit.TintedIcon("clock", SKColors.White), bar, clock);
    }

    public void Show(float seconds, float full)
    {
        var whole = (int)MathF.Ceiling(seconds);
        // In steps of about a pixel, so that most frames need no drawing.
        bar.Value = MathF.Round(seconds / full * 400) / 400;
        bar.Color =
            whole <= HurrySeconds ? BlockKit.Red
            : bar.Value < 0.4f ? Accent.Gold
            : PuzzleLook.Mint;
        clock.Text = Kit.Duration(whole);
        if (whole == shown - 1 && whole is > 0 and <= HurrySeconds)
        {
            BlockSounds.Play("Tick");
            clock.Bump();
        }
        shown = whole;
    }
}
