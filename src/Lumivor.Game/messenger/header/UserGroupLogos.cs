namespace Lumivor.Game.Messenger.Header;

/// <summary>A picture that stands in for a chat's name, above the chat and above its profile.</summary>
/// <param name="image">A picture of the story's media, named by the chat's row.</param>
public sealed record UserGroupLogos(int chattypeid, string image)
{
    public static UserGroupLogos? Of(Chat_types chat) => chat.logo is [_, ..] logo ? new(chat.id, logo) : null;
}
