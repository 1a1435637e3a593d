namespace Lumivor.Game.Messenger.Tabs;

/// <summary>The tab with the pictures, videos and voice messages received so far.</summary>
static class MediaTab
{
    // TODO: media gallery
    public static SceneObject Build() => Kit.EmptyState("image", "messenger.media.empty");
}
