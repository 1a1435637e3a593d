using Lumivor.Game.Messenger.Header;

namespace Lumivor.Game.Profile.Character;

/// <summary>The title of a profile: the name, or the logo of a group that has one.</summary>
public static class ProfileHeaderText
{
    public static SceneObject Build(Chat_types chat) =>
        UserGroupLogos.Of(chat) is { } usergroupLogo
            ? new Picture("UsergroupLogo") { Height = 104 }.ShowAvatar(usergroupLogo.image)
            : Kit.Label("HeaderTextUsername", Text.Headline, text: Translate.OrAsIs(chat.name)).Limited(1).Growing();
}
