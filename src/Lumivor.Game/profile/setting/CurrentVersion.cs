namespace Lumivor.Game.Profile.Setting;

/// <summary>Writes what the support needs to know into its label: the versions of app and packs, and the app id.</summary>
public sealed class CurrentVersion : Component
{
    protected override void OnStart()
    {
        (Owner as Label)?.Text =
            $"{Translate.makeTranslation("Aktuelle Version")}: {Config.APP_VERSION}-{Config.ENV_CUR}"
            + $" (Db {SettingsRow.dbversion}-{SettingsRow.dbversion_lang})\n\n{SettingsRow.app_id}";
    }
}
