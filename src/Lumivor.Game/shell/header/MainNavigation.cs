namespace Lumivor.Game.Shell.Header;

/// <summary>Keeps the chats tab from calling for the player while the story waits for a number to be dialled.</summary>
public sealed class MainNavigation(SceneObject chatActiveBadge) : Component
{
    protected override void OnStart()
    {
        if (SettingsRow.activationcode_call is [_, ..])
            chatActiveBadge.Active = false;
    }
}
