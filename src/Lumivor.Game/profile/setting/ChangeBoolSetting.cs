namespace Lumivor.Game.Profile.Setting;

/// <summary>An on/off switch on a column of the settings row.</summary>
public sealed class ChangeBoolSetting(string fieldname) : ChoiceWidget
{
    public Row Build() => BuildSwitch(() => Run(ChangeSetting1Bool), ChangeSetting2Bool);

    public async Task ChangeSetting1Bool()
    {
        if (fieldname == nameof(Settings.push_id))
        {
            // The service stores the token itself.
            if (PushNotificationService.Instance is { } push)
                await WaitFor(push.RequestPermissions(switchOn: true));
            currentState();
            return;
        }
        WriteSetting(fieldname, "1");
        // After the write: a track that is already here starts at once, and only while the music is on.
        if (fieldname == nameof(Settings.music))
            BgSoundPlayer.DispatchStartBgSound(null, noloop: false, soundstop: false);
    }

    public void ChangeSetting2Bool()
    {
        if (fieldname == nameof(Settings.music))
            BgSoundPlayer.DispatchEndBgSound();
        // Not empty, which a device has before it was ever asked: the next start must not switch push on again.
        WriteSetting(fieldname, fieldname == nameof(Settings.push_id) ? PushNotificationService.SwitchedOff : "0");
    }

    public override void currentState()
    {
        if (SettingsText(fieldname) is { } value)
            ShowSwitch(value is not ("" or "0"));
    }
}
