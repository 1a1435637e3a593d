using Lumivor.Game.Minigames.Blocks.Look;

namespace Lumivor.Game.Minigames.Blocks.Options;

/// <summary>Sound, music and the way to the privacy choice.</summary>
public sealed class SettingsScreen : BlockScreen
{
    public SettingsScreen() =>
        Become(
            BlockKit.Dialog(
                "Settings",
                BlockKit.Title("mg2_txtSettings"),
                Deactivate,
                Switches(),
                BlockKit.Button("Privacy", "mg2_txtPrivacy", () => Ui.ShowConsentDialogue(), BlockKit.Plain, "shield")
            )
        );

    /// <summary>They are the phone's own two switches.</summary>
    public static SceneObject Switches() =>
        BlockKit
            .Panel("Switches", Space.M)
            .Holding(
                SwitchRow.Build(
                    "Sound",
                    "volume",
                    () => SettingsRow.sound != 0,
                    on => settingsRepository.Update($"sound = {(on ? 1 : 0)}")
                ),
                SwitchRow.Build("Music", "music", () => SettingsRow.music != 0, SetMusic)
            );

    static void SetMusic(bool on)
    {
        settingsRepository.Update($"music = {(on ? 1 : 0)}");
        BlockSounds.PlayMusic();
        // The switch is the story's too, whose music is only turned down here.
        if (on)
            BgSoundPlayer.DispatchStartBgSound("", noloop: false, soundstop: false);
        else
            BgSoundPlayer.DispatchEndBgSound();
    }
}
