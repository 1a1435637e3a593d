namespace Lumivor.Game.Messenger.Header;

/// <summary>The name and portrait of the open chat, which lead to its profile.</summary>
/// <param name="onlineStatus">The sign of presence, which a group does not have.</param>
public sealed class ChatHeaderText(SceneObject onlineStatus, Label username, Picture avatar, Picture usergroupLogo)
    : Component
{
    /// <summary>The partner shown, which for a mirrored chat is the mirror.</summary>
    public Chat_types? currentChatType { get; private set; }

    public void ChangeAvatar(int chattype_id, string avatar, int notoast)
    {
        if (currentChatType?.id != chattype_id)
            return;
        var changed = chatTypesRepository.FindById(chattype_id);
        SetAvatar(changed is null ? avatar : ChatTypesController.GetAvatarFilename(changed), MediaRef.Language);
    }

    public void SetAvatar(string file, string? language) => avatar.ShowAvatar(file, language);

    public void ShowProfile()
    {
        if (currentChatType is not null)
            ChatPartner.OpenProfile(currentChatType.id);
    }

    protected override void OnCreate() => Listen(ChatTypesController.onAvatarChange, ChangeAvatar);

    protected override void OnStart()
    {
        if (chatTypesRepository.FindById(ChatPartner.OpenChatId) is not { } chat)
            return;
        currentChatType = chat.Shown();
        username.Text = chat.ShownName();
        if (UserGroupLogos.Of(currentChatType) is { } own)
        {
            (username.Active, usergroupLogo.Active) = (false, true);
            usergroupLogo.ShowAvatar(own.image);
        }
        avatar.ShowAvatar(chat);
        onlineStatus.Active = currentChatType.is_groupchat != 1;
    }
}
