namespace Lumivor.Game.Minigames.Codes;

/// <summary>Grants the rewards that the server sent with the device registration.</summary>
public sealed class UnlockPendingPromocodes : Component
{
    protected override void OnStart() =>
        SettingsController.unlockPendingPromocodes(PromocodesControlller.unlockContent);
}
