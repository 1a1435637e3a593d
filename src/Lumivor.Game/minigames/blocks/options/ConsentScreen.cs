/*
 * Builds one dialog in the constructor: a shield, an explaining text and a button that hands over
 * to AdmobAds for its privacy form. It keeps nothing of the choice itself, and closing only
 * deactivates the screen.
 */
using Lumivor.Game.Minigames.Blocks.Look;

namespace Lumivor.Game.Minigames.Blocks.Options;

/// <summary>Says what the ads know, and leads to the ad service's own form.</summary>
public sealed class ConsentScreen : BlockScreen
{
    public ConsentScreen() =>
        Become(
            BlockKit.Dialog(
                "ConsentSetting",
                BlockKit.Title("mg2_txtPrivacy"),
                Deactivate,
                Kit.IconDisc("shield", 200, BlockKit.Blue),
                BlockKit.Paragraph("mg2_txtPrivacyText"),
                BlockKit.Button(
                    "Change",
                    "mg2_txtPrivacyChange",
                    AdmobAds.Instance.ShowPrivacyOptionsForm,
                    BlockKit.Blue
                )
            )
        );
}
