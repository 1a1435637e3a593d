namespace Lumivor.Game.Profile.Character;

/// <summary>Shows a chat's avatar on its picture. The chat is handed over, or else found by its id.</summary>
public sealed class ProfileAvatar(Chat_types? chatType = null) : Component
{
    public int chatTypeId { get; init; }
    public bool hideIfNotFound { get; init; }

    public static Picture Build(Chat_types chat, float size) =>
        Kit.Avatar("Avatar", size).With(new ProfileAvatar(chat));

    protected override void OnStart()
    {
        if ((chatType ?? Find()) is { } chat)
        {
            (Owner as Picture)?.ShowAvatar(ChatTypesController.GetAvatarFilename(chat));
            return;
        }
        Log.Info("ProfileAvatar. ChatType not found");
        Owner.Active = !hideIfNotFound;
    }

    Chat_types? Find()
    {
        Log.Info("ProfileAvatar. Find. " + chatTypeId);
        return chatTypesRepository.FindById(chatTypeId);
    }
}
