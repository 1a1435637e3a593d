/*
 * Runs a one-time offer: a tap opens a popup, a yes leads to the page and pays the reward, and
 * either answer retires the button. Two marks record this, one in the preferences for any answer
 * and one in the savegame for the payment, and OnStart shows the button only while neither is set.
 */
namespace Lumivor.Game.Shell.Home;

/// <summary>Offers Bics for a visit to our social page, until the player has answered once.</summary>
public sealed class HomescreenInstaBtn : Component
{
    public const int REWARD_IN_BICS = 10;

    const string StatusKey = "InstaBtnStatus";
    const string Folder = "Images/UI/homescreen/InstaButton/";

    public static Picture Build() =>
        new Picture("SocialButton", Folder + "instabtn_10Bics_de", 190) { Feedback = PressFeedback.Shrink }.With(
            new HomescreenInstaBtn()
        );

    public void OnShowPopup()
    {
        var suffix = SettingsRow.language switch
        {
            "de" => "",
            "fr" => "_fr",
            _ => "_en",
        };
        AppController.ShowPopupImageGeneric(
            $"{Folder}instabtn_popup_bg{suffix}",
            $"{Folder}instabtn_popup_confirmbtn{suffix}",
            cancel: null,
            confirmed =>
            {
                // The link comes first: it pays only while the preference is still 0, and Hide
                // sets it to 1, so the other order would lose the reward.
                if (confirmed)
                    OpenInstaLink();
                Hide();
            }
        );
    }

    public static void OpenInstaLink()
    {
        AppController.GotoInsta();
        // The page has been asked for by now, so a repeated call still goes there but pays
        // nothing.
        if (Prefs.GetInt(StatusKey) != 0 || SettingsRow.social_reward_paid != 0 || AppController.current is not { } app)
            return;
        // Marked with the payment in the savegame, since the preferences may be lost or damaged.
        Database.Transaction(() =>
        {
            app.ChangeCurrency(REWARD_IN_BICS, silent: true);
            settingsRepository.Update($"social_reward_paid = 1");
        });
        GameStats.SaveEvent("instabtn", new { cost = REWARD_IN_BICS });
    }

    public void Hide()
    {
        Prefs.SetInt(StatusKey, 1);
        Owner.Active = false;
    }

    protected override void OnStart() =>
        Owner.OnTap(OnShowPopup).Active = Prefs.GetInt(StatusKey) != 1 && SettingsRow.social_reward_paid == 0;
}
