namespace Lumivor.Game.Messenger.Header;

/// <summary>A picture that stands in for a chat's name, above the chat and above its profile.</summary>
public sealed record UserGroupLogos(int chattypeid, string image)
{
    static readonly UserGroupLogos[] pictures = [new(6, "Images/UI/Profile/logo_crew")];

    public static UserGroupLogos? Of(Chat_types chat) => pictures.FirstOrDefault(logo => logo.chattypeid == chat.id);
}
