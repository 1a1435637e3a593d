namespace Lumivor.Game.Profile.Character;

/// <summary>Knows the way back from a profile: to the group that it was opened from, or else to the chat.</summary>
public sealed class Profile(Chat_types? chatType) : Component
{
    /// <summary>The chat whose profile was last asked for.</summary>
    public static Chat_types? Shown =>
        chatTypesRepository.FindById(GlobalVariables.Get<int>(GlobalVariables.ProfileChatTypeId));

    static int GroupId
    {
        get => GlobalVariables.Get<int>(GlobalVariables.ProfileGroupChatTypeId);
        set => GlobalVariables.Set(GlobalVariables.ProfileGroupChatTypeId, value);
    }

    public void GoBackScene()
    {
        if (chatType is { is_groupchat: not 1 } && GroupId > 0)
        {
            GlobalVariables.Set(GlobalVariables.ProfileChatTypeId, GroupId);
            SceneManaging.current.LoadProfileScene();
            return;
        }
        if (chatType is not null)
            GroupId = 0;
        SceneManaging.current.LoadChatScene();
    }

    protected override void OnStart()
    {
        // A toast can lead away from a group's profile, past the back button that would have forgotten the group.
        if (GlobalVariables.Get<string>(GlobalVariables.LatestScene) != SceneNames.Profile)
            GroupId = 0;
        if (GroupId == 0 && chatType is { is_groupchat: 1 })
            GroupId = chatType.id;
    }
}
