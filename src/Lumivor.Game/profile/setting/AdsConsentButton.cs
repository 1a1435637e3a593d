namespace Lumivor.Game.Profile.Setting;

/// <summary>Opens the ad service's privacy options.</summary>
public sealed class AdsConsentButton : Component
{
    public static void OpenSettings() => AdmobAds.Instance.ShowPrivacyOptionsForm();

    protected override void OnCreate() => Owner.Tapped = OpenSettings;
}
