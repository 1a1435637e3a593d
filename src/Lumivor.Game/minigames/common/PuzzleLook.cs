namespace Lumivor.Game.Minigames.Common;

/// <summary>The colours, buttons and dialog frames that both puzzles are made of.</summary>
public static class PuzzleLook
{
    public static readonly SKColor Ink = Colors.Rgb(0x1A1440);
    public static readonly SKColor Soft = Colors.Rgb(0xD2CDF2);
    public static readonly SKColor Mint = Colors.Rgb(0x5FE89A);

    /// <summary>Makes a button shine in a colour, with a caption that can be read on it.</summary>
    public static T Glazed<T>(this T button, SKColor color)
        where T : SceneObject
    {
        var isDark = Kit.ReadableOn(color) == SKColors.White;
        (button.Fill, button.FillEnd) = (
            isDark ? color : color.Mix(SKColors.White, 0.1f),
            color.Mix(SKColors.Black, 0.18f)
        );
        (button.Border, button.Feedback) = ((SKColors.White.WithOpacity(0.25f), 3), PressFeedback.Shrink);
        foreach (var child in button.Children)
        {
            (child as Label)?.Color = isDark ? SKColors.White : Ink;
            (child as Picture)?.Tint = isDark ? SKColors.White : Ink;
        }
        return button;
    }

    public static Column DialogFrame(string name, float gap) =>
        new(name, gap)
        {
            Anchor = Anchor.Middle,
            Radius = Rounding.L,
            Fill = Colors.Rgb(0x372D80),
            FillEnd = Colors.Rgb(0x221B55),
        };

    /// <summary>Hangs a dialog's cross over its top right corner.</summary>
    public static SceneObject InCorner(this SceneObject cross) =>
        cross.Set(button => (button.Floating, button.Anchor, button.Position) = (true, Anchor.TopRight, new(26)));
}
