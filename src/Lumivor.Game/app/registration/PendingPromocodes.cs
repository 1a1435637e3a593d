namespace Lumivor.Game.App.Registration;

/// <summary>A reward that the server holds for this device.</summary>
public sealed record PendingPromocodes(int amount, string kind) : DataParent
{
    public bool rewarded { get; set; }
}
