/*
 * Holds the puzzle's looks as fixed data and paints single blocks in them. The chosen theme and
 * the unlocked ones are kept in Prefs, so Current and IsUnlocked read the stored state on each
 * call. ColorOf turns a block's number into a colour, and DrawBlock lays the shading picture over
 * the flat face from DrawFlat.
 */
namespace Lumivor.Game.Minigames.Blocks.Look;

/// <summary>A look for the blocks and what lies behind them. Its name's text has the key "mg2_theme_" and the name.</summary>
/// <param name="Shading">The picture that is laid over a block's plain colour.</param>
public sealed record BlockTheme(string themeName, string Shading, float Rounding, uint Top, uint Bottom, uint[] Palette)
{
    const string ChosenKey = "mg2_theme";

    /// <summary>
    /// The first entry is both the fallback and the theme that needs no unlocking, so the order
    /// matters.
    /// </summary>
    public static readonly IReadOnlyList<BlockTheme> All =
    [
        new(
            "candy",
            "gloss",
            0.17f,
            0x3B2A8C,
            0x120F33,
            [0xFF5470, 0xFF9440, 0xFFD23F, 0x4CD97B, 0x35C4F5, 0x9B7BFF, 0xFF7AD1]
        ),
        new(
            "jewels",
            "facets",
            0.06f,
            0x0B4F63,
            0x04141F,
            [0xE8304F, 0xF5821F, 0xF7CF2B, 0x14B877, 0x2490F0, 0x8A4DF0, 0x2AD6CF]
        ),
        new(
            "driftwood",
            "grain",
            0.1f,
            0x5C3A24,
            0x1E120B,
            [0xC4634A, 0xDB9150, 0xEBC784, 0x94A66B, 0x6FA0A8, 0x9C7A62, 0xD9A394]
        ),
        new(
            "neon",
            "neon",
            0.2f,
            0x2B0A3D,
            0x05030D,
            [0xFF2E63, 0xFF8A1F, 0xF4FF3D, 0x39FF88, 0x1FE3FF, 0xA96BFF, 0xFF4FE1]
        ),
    ];

    /// <summary>
    /// Shared by all themes, so its colour is set right before each draw.
    /// </summary>
    [ProcessWide]
    static readonly SKPaint paint = new() { IsAntialias = true };

    public static BlockTheme Current =>
        All.FirstOrDefault(theme => theme.themeName == Prefs.GetString(ChosenKey)) ?? All[0];

    public bool IsUnlocked => this == All[0] || Prefs.HasKey(UnlockKey);

    string UnlockKey => "ThemeUnlockStatus_" + themeName;

    public void Unlock() => Prefs.SetInt(UnlockKey, 1);

    public void Apply()
    {
        Prefs.SetString(ChosenKey, themeName);
        Screen.RequestRedraw();
    }

    /// <summary>
    /// Numbers past the palette wrap round: with seven colours, 8 gives index 1. The cast keeps a
    /// negative number from giving a negative index.
    /// </summary>
    public SKColor ColorOf(int color) => Colors.Rgb(Palette[(uint)color % Palette.Length]);

    /// <summary>Scale the canvas rather than the cell: the shading is rendered once for each size.</summary>
    public void DrawBlock(SKCanvas canvas, SKRect cell, SKColor color)
    {
        // The flat face goes first, or it would cover the shading; without a texture it is all
        // that shows.
        DrawFlat(canvas, cell, color);
        Resources.Texture("Images/Blocks/" + Shading)?.Draw(canvas, Face(cell));
    }

    public void DrawFlat(SKCanvas canvas, SKRect cell, SKColor color)
    {
        var face = Face(cell);
        paint.Color = color;
        canvas.DrawRoundRect(face, face.Width * Rounding, face.Width * Rounding, paint);
    }

    /// <summary>
    /// Takes a fortieth of the width off each side, so a cell of 80 gets a face of 76.
    /// </summary>
    static SKRect Face(SKRect cell) => SKRect.Inflate(cell, -cell.Width / 40, -cell.Width / 40);
}
