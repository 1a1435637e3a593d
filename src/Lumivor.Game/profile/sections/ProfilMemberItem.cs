namespace Lumivor.Game.Profile.Sections;

/// <summary>A member of a group, which leads to their profile.</summary>
/// <param name="chattype">Null for the player.</param>
public sealed class ProfilMemberItem(Chat_types? chattype, Picture imageObject) : Component
{
    public static SceneObject Build(Chat_types? chattype) =>
        SectionRow
            .Build(
                "Member",
                Kit.Avatar("Avatar", 104).As(out var avatar),
                chattype is null ? Translate.makeTranslation("ich") : Translate.OrAsIs(chattype.name),
                "chevron-right"
            )
            .With(new ProfilMemberItem(chattype, avatar));

    public void OnClick()
    {
        if (chattype is null)
        {
            // The group is left for good, so no later profile may lead back to it.
            GlobalVariables.Set(GlobalVariables.ProfileGroupChatTypeId, 0);
            SceneManaging.current.LoadMainProfileScene();
            return;
        }
        AppController.current?.PlayGlobalSound("Click");
        ChatPartner.OpenProfile(chattype.id);
    }

    protected override void OnStart()
    {
        Owner.Tapped = OnClick;
        if (chattype is not null)
            imageObject.ShowAvatar(ChatTypesController.GetAvatarFilename(chattype));
        else if (
            variablesRepository.FindByName(ChatMode.AvatarVariableOf(ChatMode.Current))?.value is { } currentAvatar
        )
            AppController.PlayerAvatar(currentAvatar, imageObject);
    }
}
