/*
 * Puts together the scrolling profile page from the player's teaser, the own gallery with its
 * upload button, and the character traits.
 */
using Lumivor.Game.Profile.Character;
using Lumivor.Game.Profile.Own;
using Lumivor.Game.Profile.Sections;

namespace Lumivor.Game.Messenger.Tabs;

/// <summary>The tab with the player's own profile.</summary>
static class ProfileTab
{
    /// <summary>
    /// The chat mode is read while building: it picks the avatar and status variables once, so a
    /// later change of mode needs a new build to show the other profile.
    /// </summary>
    public static SceneObject Build() =>
        Kit.ScrollingSections(
            new UserProfileTeaser
            {
                variableNameUserAvatar = ChatMode.AvatarVariableOf(ChatMode.Current),
                variableNameUserStatus =
                    ChatMode.Current == ChatMode.LoveRadar ? "user_status_loveradar" : "user_status",
            }.Build(),
            ProfileSectionList
                .Build(SectionContent.OwnGallery)
                .Holding(
                    Kit.Button(
                        "AddPicture",
                        "profile.own_gallery.add",
                        Kit.Clicking(() => UploadedImagesController.UploadImage(UploadedImagesController.GalleryType)),
                        ButtonKind.Secondary,
                        "plus"
                    )
                ),
            Charactertrait.BuildAll()
        );
}
