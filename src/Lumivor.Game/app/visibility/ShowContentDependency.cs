namespace Lumivor.Game.App.Visibility;

/// <summary>Shows its object only in the messengers that it is meant for.</summary>
public class ShowContentDependency : Component
{
    public bool chatModusDefault { get; init; } = true;

    public bool chatModusLoveRadar { get; init; } = true;

    protected bool FitsMode =>
        ChatMode.Current switch
        {
            ChatMode.Default => chatModusDefault,
            ChatMode.LoveRadar => chatModusLoveRadar,
            _ => false,
        };

    protected override void OnStart() => Owner.Active = FitsMode;
}
