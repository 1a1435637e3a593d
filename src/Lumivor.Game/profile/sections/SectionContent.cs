namespace Lumivor.Game.Profile.Sections;

/// <summary>What a section of a profile lists.</summary>
public enum SectionContent
{
    Link,
    Note,
    Gallery,
    User,

    /// <summary>A gallery some of whose pictures have yet to be won.</summary>
    GalleryHack,
    OwnGallery,
    VipFriendsbook,
}
