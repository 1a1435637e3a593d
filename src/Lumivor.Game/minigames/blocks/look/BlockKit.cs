using System.Globalization;
using Lumivor.Game.Minigames.Common;

namespace Lumivor.Game.Minigames.Blocks.Look;

/// <summary>The puzzle's own chunky controls. Every button goes through the input gate.</summary>
public static class BlockKit
{
    public const string FrameName = "Dialog";

    public static readonly SKColor Red = Colors.Rgb(0xFF5470);
    public static readonly SKColor Blue = Colors.Rgb(0x5CCBFF);
    public static readonly SKColor Plain = Colors.Rgb(0x554AA8);
    public static readonly TextStyle Figure = new(76, 800);

    /// <summary>As the content language writes numbers.</summary>
    public static CultureInfo Culture =>
        MediaRef.Language == "de" ? CultureInfo.GetCultureInfo("de-DE") : CultureInfo.InvariantCulture;

    public static string Number(int value) => value.ToString("N0", Culture);

    /// <summary>Diamonds gained, as a notice tells them.</summary>
    public static string Diamonds(int amount) => $"+{Number(amount)} {Translate.makeTranslation("diamonds")}";

    /// <summary>Without a key, code fills the text in.</summary>
    public static Label Words(string? key, TextStyle style, SKColor color, string name = "Text")
    {
        var label = new Label(name, style, key ?? "") { Color = color };
        return key is null ? label : label.With(new Translate());
    }

    public static Label Title(string? key = null) => Words(key, new(58, 800), SKColors.White, "Title").Centered();

    public static Label Paragraph(string? key = null) => Words(key, Text.Body, PuzzleLook.Soft).Centered();

    public static Picture Spinner() => Kit.Spinner().Set(spinner => spinner.Anchor = Anchor.Center);

    public static Column Panel(string name, float gap = Space.XS) =>
        new(name, gap)
        {
            Padding = 36,
            Radius = 40,
            Fill = SKColors.Black.WithOpacity(0.3f),
        };

    public static Row Button(string name, string? key, Action onTap, SKColor? color = null, string? icon = null) =>
        Kit.Button(name, key, InputManager.Gated(onTap), icon: icon).Glazed(color ?? PuzzleLook.Mint);

    public static SceneObject RoundButton(
        string name,
        string icon,
        Action onTap,
        float size = Kit.TouchSize,
        SKColor? color = null
    ) => Kit.RoundButton(name, icon, InputManager.Gated(onTap), size: size).Glazed(color ?? Plain);

    /// <summary>A diamond and a number, for the end of a button.</summary>
    public static Row Price(out Label amount) =>
        new("Price", Space.XS)
        {
            new Picture("Gem", CurrencyArt.Diamond, 56),
            Words(null, new(44, 800), PuzzleLook.Ink, "Amount").As(out amount),
        };

    /// <param name="close">What the cross in the corner does; null for none.</param>
    public static SceneObject Dialog(string name, Label title, Action? close, params SceneObject[] content)
    {
        var cross = close is null ? null : RoundButton("Close", "close", close, 100).InCorner();
        title.Margin = (Space.M, 0);
        var frame = PuzzleLook.DialogFrame(FrameName, 36).Set(frame => frame.Padding = Space.L + Space.XS);
        // The frame's own border would be drawn across the cross.
        frame.Add(
            new SceneObject("Rim")
            {
                Floating = true,
                Radius = Rounding.L,
                Border = (SKColors.White.WithOpacity(0.16f), 4),
            }
        );
        return new SceneObject(name) { Fill = Accent.Scrim, Padding = Space.XL }.Holding(
            frame.Holding([title, .. content, cross])
        );
    }
}
