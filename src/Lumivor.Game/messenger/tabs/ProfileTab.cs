namespace Lumivor.Game.Messenger.Tabs;

/// <summary>The tab with the player's own profile.</summary>
static class ProfileTab
{
    // TODO: own profile
    public static SceneObject Build() => Kit.EmptyState("person", "messenger.profile.empty");
}
