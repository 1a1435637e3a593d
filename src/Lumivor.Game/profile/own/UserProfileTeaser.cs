using Lumivor.Game.Shell.Onboarding;

namespace Lumivor.Game.Profile.Own;

/// <summary>The player's own card. The name is a setting; status and avatar are story variables.</summary>
public sealed partial class UserProfileTeaser : Component
{
    public const int AvatarPrice = 10;

    /// <summary>While this tutorial is active the story has locked the name.</summary>
    public const string BlockedNameHint = "first_change_name_sara";

    const string MaskAvatar = "avatar_moerder";
    const int MaxStatusLength = 100;
    const int UploadSize = 150;

    public string variableNameUserStatus { get; init; } = "user_status";
    public string variableNameUserAvatar { get; init; } = "user_avatar";

    Variables? currentDesc => variablesRepository.FindByName(variableNameUserStatus);
    Variables? currentAvatar => variablesRepository.FindByName(variableNameUserAvatar);

    /// <summary>Asks for the price of an avatar. <paramref name="grant"/> is written together with the payment.</summary>
    public static void OfferAvatar(Action grant, Action bought) =>
        AppController.AskToBuy(
            "buy_avatar_headline",
            "buy_avatar_text",
            AvatarPrice,
            () =>
            {
                if (AppController.current?.Buy(AvatarPrice, grant) == true)
                    bought();
            }
        );

    public void RefreshUsername() => usernameField.Text = SettingsRow.username ?? "";

    /// <summary>A refused name gives way to the stored one; without a name the next start would begin anew.</summary>
    public void ChangeUsername(string value)
    {
        if (PlayerName.Accept(value) is { } accepted)
            settingsRepository.Update($"username = {accepted}");
        RefreshUsername();
    }

    public void ChangeDescription(string value)
    {
        if (value.Length > MaxStatusLength)
            return;
        if (currentDesc is null)
            Log.Info("Variable currentDesc not exist!");
        else
            variablesRepository.SetValue(variableNameUserStatus, value);
    }

    public void ShowChangeAvatar() => avatarChange.Active = !avatarChange.Active;

    public void UploadAvatarFromGallery() =>
        UploadedImagesController.UploadImage(Wear, UploadedImagesController.AvatarType, UploadSize, UploadSize);

    /// <summary>Charges on every use: the avatar does not become the player's.</summary>
    public void ChangeAvatar(string value) => OfferAvatar(() => StoreAvatar(value), () => SetAvatar(value));

    public void StoreAvatar(string filename) => variablesRepository.SetValue(variableNameUserAvatar, filename);

    /// <summary>Stores an avatar and shows it.</summary>
    public void Wear(string filename)
    {
        StoreAvatar(filename);
        SetAvatar(filename);
    }

    /// <param name="avatarStr">Null for the stored one.</param>
    public void SetAvatar(string? avatarStr = null)
    {
        // The file dialog can outlast the scene.
        if (IsAlive)
            AppController.PlayerAvatar(avatarStr ?? currentAvatar?.value ?? "", avatar);
    }

    public void ClickOnUsernameBlocked() =>
        AppController.Tell(
            "userprofile.changeusername.headline",
            "userprofile.changeusername.content",
            () =>
            {
                Database.Transaction(() =>
                {
                    TutorialsController.DeactivateIfActive(BlockedNameHint);
                    variablesRepository.SetValue("user_profile_username_changed", "1");
                    StoreAvatar(MaskAvatar);
                });
                RefreshUsername();
                SetAvatar(MaskAvatar);
            }
        );

    protected override void OnCreate()
    {
        if (Scenes.Root.GetAll<GenderChoice>().FirstOrDefault() is { } genderchoice)
            Listen(genderchoice.onFinishGenderChoice, RefreshUsername);
        Listen(TutorialsController.onStartTutorial, _ => ShowNameLock());
        Listen(TutorialsController.onEndTutorial, _ => ShowNameLock());
    }

    protected override void OnStart()
    {
        ShowNameLock();
        if (currentAvatar is null)
            Log.Info("currentAvatar not exist!");
        else if (currentDesc is not { } status)
            Log.Info("Variable currentDesc not exist!");
        else
        {
            descritionField.Text = status.value ?? "";
            RefreshUsername();
            SetAvatar();
        }
    }

    void ShowNameLock() => nameLock.Active = TutorialsController.IsActive(BlockedNameHint);
}
