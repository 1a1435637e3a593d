/*
 * Assembles the settings page from titled sections. Build calls one helper per section, and each
 * returns rows whose behaviour comes from an attached component: the switches and choices write
 * their value themselves, link rows and the redeem button act through SettingButton, and the
 * restart button through RestartGame. The scene itself keeps no state, so each call builds new
 * objects.
 */
using Lumivor.Game.App.Visibility;
using Lumivor.Game.Profile.Savegames;
using Lumivor.Game.Shell.Language;

namespace Lumivor.Game.Profile.Setting;

/// <summary>The settings app.</summary>
public static class SettingsScene
{
    public static SceneObject[] Build() =>
        PhoneScene.Build(
            Kit.SectionPage(
                Kit.Header("settings.title"),
                Kit.Section("settings.sounds", Switches()),
                Kit.Section("settings.story", Pace()),
                Kit.Section("settings.language", Flags()),
                Kit.Section("settings.code", CodeEntry()),
                SavegameSection.Build(),
                Kit.Section("settings.about", Links()),
                Kit.Section("settings.restart", Restart()),
                Kit.Label("Version", Text.Small, ThemeType.TextSecondary).Centered().With(new CurrentVersion())
            )
        );

    /// <summary>
    /// Each switch finds its column by the name passed here, which also decides special handling:
    /// music starts or stops the sound player, and push asks for permission.
    /// </summary>
    static SceneObject[] Switches() =>
        [
            Kit.ListRow("Sound", "volume", "settings.sound", new ChangeBoolSetting(nameof(Settings.sound)).Build()),
            Kit.ListRow("Music", "music", "settings.music", new ChangeBoolSetting(nameof(Settings.music)).Build()),
            // On iOS this switch belongs to the system's settings.
            Kit.ListRow("Push", "bell", "settings.push", new ChangeBoolSetting(nameof(Settings.push_id)).Build())
                .With(new ShowContentDependencyByOS { ios = false }),
        ];

    static SceneObject[] Pace()
    {
        // These texts are both the stored values and the ends of the label keys, such as
        // "settings.writingspeed.faster". Their order is the order of the buttons.
        var speeds = new ChangeSetting(nameof(Settings.writingspeed), "normal", "faster", "fastest").Build();
        speeds.Padding = new(Left: Space.L, Right: Space.L, Bottom: Space.M);
        foreach (var option in speeds.Children)
            option.Grow = 1;
        return
        [
            new Column("WritingSpeed") { Kit.ListRow("Title", "chat", "settings.writingspeed"), speeds },
            Kit.ListRow("FastMode", "bolt", "settings.fast_mode", new ChangeBoolVariable().Build()),
        ];
    }

    static SceneObject Flags()
    {
        // A list like "de,,en" gives two flags, and null gives an empty grid.
        var languages = SettingsRow.language_choices ?? "";
        return new Grid("Flags", 2)
        {
            Padding = Space.M,
            Gap = Space.S,
            LineGap = Space.S,
        }.Holding(languages.Split(',', StringSplitOptions.RemoveEmptyEntries).Select(FlagItem.Build));
    }

    static Column CodeEntry()
    {
        var field = Kit.Field("CodeField", Translate.makeTranslation("settings.code.placeholder"));
        // Submitting the field and tapping the button lead to the same check, which plays the
        // click and reports an empty code.
        field.Submitted = SettingButton.CheckChapterAndPromocode;
        // The button gets no handler of its own, as SettingButton sets the tap when it is created.
        // The field is read at the tap, not now.
        var redeem = Kit.Button("Redeem", "settings.code.redeem", null)
            .With(new SettingButton(() => SettingButton.CheckChapterAndPromocode(field.Text)));
        return Kit.Explained("settings.code.text", new Row(gap: Space.S) { field.Growing(), redeem });
    }

    static SceneObject[] Links() =>
        [
            Link("Contact", "mail", "settings.contact", SettingButton.ContactLink),
            // The form, not a tick: a tick would read as consent given, whatever the player chose.
            Link("Consent", "file", "settings.consent", SettingButton.ConsentLink, "chevron-right"),
            LinkRow("AdPrivacy", "eye", "settings.ad_privacy", "chevron-right").With(new AdsConsentButton()),
            Link("Privacy", "shield", "settings.privacy", "settings.privacy.link"),
            Link("Imprint", "info", "settings.imprint", "settings.imprint.link"),
        ];

    /// <summary>
    /// The url is a translation key, resolved only when the link is opened, so the address can
    /// differ by language.
    /// </summary>
    static Row Link(string name, string icon, string key, string url, string arrow = "external") =>
        LinkRow(name, icon, key, arrow).With(new SettingButton(() => SettingButton.OpenLink(url)));

    /// <summary>
    /// Has no tap action: the caller attaches a component that sets it, which lets the ad privacy
    /// row share the look without opening a link.
    /// </summary>
    static Row LinkRow(string name, string icon, string key, string arrow) =>
        Kit.ListRow(name, icon, key, Kit.Icon(arrow, 48, ThemeType.TextSecondary));

    static Column Restart()
    {
        // The same instance handles the tap and is attached to the button, since its reset runs as
        // a task of that component.
        var restart = new RestartGame();
        return Kit.Explained(
            "settings.restart.text",
            Kit.Button("Restart", "settings.restart.button", restart.RestartGamePopup, ButtonKind.Danger, "undo")
                .With(restart)
        );
    }
}
