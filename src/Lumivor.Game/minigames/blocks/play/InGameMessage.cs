/*
 * Pops up a banner with the translated reason, holds it for a second, shrinks it away and hides
 * it. ShowMessage returns while that script is still running, so GamePlayUI times its own wait to
 * outlast it. RescueGame uses TagOf for its title as well.
 */
using Lumivor.Game.Minigames.Blocks.Look;
using Lumivor.Game.Minigames.Common;
using Lumivor.Puzzles.Blocks;

namespace Lumivor.Game.Minigames.Blocks.Play;

/// <summary>The banner that says why the game has stopped.</summary>
public sealed class InGameMessage : SceneObject
{
    readonly Label txtMessageText = new Label("Reason", BlockKit.Figure).Centered();

    public InGameMessage()
        : base(nameof(InGameMessage))
    {
        (Floating, Active, Anchor, Margin, Padding) = (true, false, Anchor.Middle, Space.XL, Space.L);
        (Fill, FillEnd, Radius, Shadow) = (Colors.Rgb(0xD6335A), Colors.Rgb(0x9E1F4A), Rounding.L, 40);
        Add(txtMessageText);
    }

    /// <summary>
    /// Every reason but the first two falls to the last arm, so a newly added one would read as a
    /// bomb blast.
    /// </summary>
    public static string TagOf(GameOverReason reason) =>
        reason switch
        {
            GameOverReason.GRID_FILLED => "txtGameOver_gridfull",
            GameOverReason.TIME_OVER => "txtGameOver_timeover",
            _ => "txtGameOver_bombexplode",
        };

    public void ShowMessage(GameOverReason reason) =>
        Script.Run(async () =>
        {
            txtMessageText.SetTextWithTag(TagOf(reason));
            Active = true;
            await this.PopIn(0.2f);
            await Script.Wait(1);
            await Script.Tween(0.2f, v => Scale = new(1 - v));
            Active = false;
        });
}
