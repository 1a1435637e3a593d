namespace Lumivor.Game.Shell.Header;

/// <summary>What a navigation badge stands for.</summary>
public enum BadgeType
{
    Chat,
}

/// <summary>A badge of the navigation bar. It stays only while the story goes on in the messenger on screen.</summary>
public sealed class NavBadge(BadgeType type) : Component
{
    protected override void OnStart()
    {
        if (type != BadgeType.Chat)
            return;
        if (
            NodesController.stopManuelly
            || gamecategoriesRepository.GetActiveCategory() is not null
            || chatTypesRepository.GetActiveChatType()?.chat_modus != ChatMode.Current
            || NodesController.HasEnded
        )
            Owner.Active = false;
    }
}
