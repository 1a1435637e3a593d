/*
 * Assembles the profile page from the chat that Profile.Shown finds, or just a header and an empty
 * state when it finds none. Both pages go back through the same Profile component, but only the
 * full page has it attached.
 */
using Lumivor.Game.Profile.Sections;

namespace Lumivor.Game.Profile.Character;

/// <summary>The profile of a character or a group.</summary>
public static class ProfileScene
{
    public static SceneObject[] Build()
    {
        var chat = Profile.Shown;
        var profile = new Profile(chat);
        if (chat is null)
            return PhoneScene.Build(
                Kit.Page()
                    .Holding(
                        Kit.Header("messenger.tab.profile", profile.GoBackScene),
                        Kit.EmptyState("person", "profile.unknown")
                    )
            );

        // Built before the page because the teaser needs it, yet handed to PhoneScene beside the
        // page, not inside it.
        var description = ProfileDescription.Build(chat);
        // The traits replace the default chatModus with an empty one, so both messengers show them
        // and only a group hides them.
        var page = Kit.SectionPage(
            Kit.HeaderBar().Holding(Kit.BackButton(profile.GoBackScene), ProfileHeaderText.Build(chat)),
            ProfileTeaser.Build(chat, description),
            ProfileSectionList.Build(SectionContent.User),
            ProfileSectionList.Build(ProfileSectionList.GalleryKindOf(chat)),
            ProfileSectionList.Build(SectionContent.Note),
            ProfileSectionList.Build(SectionContent.Link),
            Charactertrait.BuildAll().With(new HideByChattype { chatModus = "", hideGroupchat = true })
        );
        return PhoneScene.Build(page.With(profile), description, MessageCenterToast.Build());
    }
}
