using Lumivor.Game.Messenger.StoryMedia;

namespace Lumivor.Game.Shell.Home;

/// <summary>Hides the dating radar until the story has installed it, or something waits there already.</summary>
public sealed class LoveRadarEntry : Component
{
    /// <summary>The hint that the story starts once the radar is installed.</summary>
    const string InstalledHint = "loveradar_messenger";

    protected override void OnCreate() => StoryChanges.Follow(this, Refresh);

    protected override void OnStart() => Refresh();

    void Refresh()
    {
        Owner.Active =
            tutorialsRepository.All.Any(row => row.kind == InstalledHint && row.status != 0)
            || chatTypesRepository.FindByIsAvailable(ChatMode.LoveRadar).Count > 0
            || chatTypesRepository.GetActiveChatType()?.chat_modus == ChatMode.LoveRadar
            || string.IsNullOrEmpty(SettingsRow.username)
            || specialeventRepository.All.Any(row =>
                row.name == PhantomShockEffectDatingApp.EventName && row.status == 1
            );
    }
}
