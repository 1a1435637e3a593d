using Lumivor.Game.Messenger.StoryMedia;

namespace Lumivor.Game.Shell.Home;

/// <summary>Hides the dating radar until the story has installed it, or something waits there already.</summary>
/// <param name="app">Its tutorial is what the story starts once the radar is installed.</param>
public sealed class LoveRadarEntry(PhoneApp app) : Component
{
    protected override void OnCreate() => StoryChanges.Follow(this, Refresh);

    protected override void OnStart() => Refresh();

    void Refresh()
    {
        Owner.Active =
            tutorialsRepository.All.Any(row => row.kind == app.Tutorial && row.status != 0)
            || chatTypesRepository.FindByIsAvailable(ChatMode.LoveRadar).Count > 0
            || chatTypesRepository.GetActiveChatType()?.chat_modus == ChatMode.LoveRadar
            || string.IsNullOrEmpty(SettingsRow.username)
            || specialeventRepository.All.Any(row =>
                row.name == PhantomShockEffectDatingApp.EventName && row.status == 1
            );
    }
}
