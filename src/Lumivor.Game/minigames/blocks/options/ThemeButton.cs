/*
 * Shows a theme on its own background colours with three sample pieces, above a label for the
 * active theme and buttons to select or unlock it. Refresh derives which of them show from
 * BlockTheme's stored state. Press applies an unlocked theme and calls changed, so that the owner
 * can refresh the other buttons too; a locked one goes through UnlockTheme.
 */
using Lumivor.Game.Minigames.Blocks.Link;
using Lumivor.Game.Minigames.Blocks.Look;
using Lumivor.Game.Minigames.Common;
using Lumivor.Puzzles.Blocks;

namespace Lumivor.Game.Minigames.Blocks.Options;

/// <summary>One theme: a sample of it, and the button that buys or applies it.</summary>
public sealed class ThemeButton : Column
{
    readonly BlockTheme currentSelectedTheme;
    readonly Action changed;
    readonly SceneObject btnSelect;
    readonly SceneObject btnUnlock;
    readonly Label btnActive = BlockKit
        .Words("mg2_txtActive", Text.Action, PuzzleLook.Mint)
        .Centered()
        .Set(label => label.Height = Kit.TouchSize);
    readonly Label txtUnlockPrice;

    public ThemeButton(BlockTheme theme, Action changed)
        : base("Theme_" + theme.themeName, Space.M)
    {
        (currentSelectedTheme, this.changed) = (theme, changed);
        (Padding, Radius, Fill, FillEnd) = (Space.M, Rounding.M, Colors.Rgb(theme.Top), Colors.Rgb(theme.Bottom));
        Piece[] samples = [new("##./#../...", 0), new("..#/.##/...", 4), new(".../.../###", 2)];
        // The samples are given this theme, or they would be drawn in the chosen one.
        this.Holding(
            new SceneObject("Sample").Holding(samples.Select(piece => new PieceView(piece, 76) { Theme = theme })),
            BlockKit.Words("mg2_theme_" + theme.themeName, Text.Title, SKColors.White).Centered(),
            btnSelect = BlockKit.Button("Select", "mg2_txtSelect", Press, BlockKit.Blue),
            btnUnlock = BlockKit
                .Button("Unlock", key: null, Press, Accent.Gold)
                .Holding(BlockKit.Price(out txtUnlockPrice)),
            btnActive
        );
    }

    public void Refresh()
    {
        // Holds because both come from BlockTheme.All: records compare the palette array by
        // reference, so a rebuilt copy would not be equal.
        var isActiveTheme = currentSelectedTheme == BlockTheme.Current;
        btnActive.Active = isActiveTheme;
        btnUnlock.Active = !currentSelectedTheme.IsUnlocked;
        btnSelect.Active = currentSelectedTheme.IsUnlocked && !isActiveTheme;
        Border = isActiveTheme ? (PuzzleLook.Mint, 6) : (SKColors.White.WithOpacity(0.16f), 3);
        // Without loaded settings the price is an empty text.
        txtUnlockPrice.Text = $"{Minigame2Controller.minigame2Settings?.themes_price}";
    }

    void Press()
    {
        if (currentSelectedTheme.IsUnlocked)
        {
            currentSelectedTheme.Apply();
            changed();
        }
        else
            UnlockTheme();
    }

    void UnlockTheme()
    {
        // No settings means no price, and so no purchase. Unlock is handed to Charge instead of
        // being called here, and a false result ends the attempt before the event is saved.
        if (
            Minigame2Controller.minigame2Settings?.themes_price is not { } cost
            || !UIController.Instance.Charge(cost, btnUnlock, currentSelectedTheme.Unlock)
        )
            return;
        GameStats.SaveEvent("minigame_theme_bought", new { cost, theme = currentSelectedTheme.themeName });
        // Until then btnUnlock, which Charge was given too, stays visible. Only this button needs
        // a refresh, as buying does not change the chosen theme.
        Script.Wait(1.2f).Then(Refresh);
    }
}
