/*
 * Assembles the home screen's object tree and holds no state between builds. Build sorts the
 * installed apps into dock and grid, makes an icon for each, and stacks them below the status line
 * and the clocks. What changes later is left to components attached on the way. They are handed
 * the labels, bars and badges that they write to, so those objects must exist before the component
 * is constructed.
 */
using Lumivor.Game.Minigames.Codes;
using Lumivor.Game.Shell.Wallpapers;

namespace Lumivor.Game.Shell.Home;

/// <summary>The home screen: status line and clocks at the top, the apps and their dock at the bottom.</summary>
public static class HomeScene
{
    const int Columns = 4;
    const float IconSize = 168;

    static readonly SKColor glass = SKColors.White.WithOpacity(0.1f);

    public static SceneObject[] Build()
    {
        // ToLookup runs AppIcon at once for each installed app and keeps the order of PhoneApp.All
        // within both groups. A group without apps gives an empty sequence, not an exception.
        var apps = PhoneApp.All.Where(app => app.IsInstalled).ToLookup(app => app.Docked, AppIcon);
        var page = new Column("Home", Space.M) { Padding = Space.M }.Holding(
            ShowWallpaper.Build(),
            StatusLine(),
            new Row { Align = Align.Start, Padding = (Space.L, 0) }.Holding(
                Clocks().Growing(),
                HomescreenInstaBtn.Build().Set(button => button.Margin = new(Top: Space.L))
            ),
            new Spacer(),
            new Grid("Apps", Columns) { LineGap = Space.L, Padding = Space.S }.Holding(apps[false]),
            new Row("Dock")
            {
                Padding = new(Space.S, 36, Space.S, Space.M),
                Radius = 72,
                Fill = glass,
                Border = (glass, 2),
            }.Holding(apps[true].Select(Kit.Growing))
        );
        return PhoneScene.Build(page.With(new UnlockPendingPromocodes()));
    }

    /// <summary>
    /// The battery label is given its key without a Translate component, because BatteryStatus
    /// takes that text as its template on construction. The charge bar's pivot at x = 0 holds one
    /// edge still while it is scaled, so a level of 0.25 leaves a quarter of its width.
    /// </summary>
    static Row StatusLine() =>
        new Row("StatusLine", Space.S) { Height = 64, Padding = (Space.L, 0) }.Holding(
            new Picture("Logo", "Images/Start/logo") { Height = 56 }.With(new HomescreenLogo()),
            new Spacer(),
            HomeIcon("wifi", 46),
            HomeLabel("Battery", Text.Caption with { Weight = 500 }, "home.battery").As(out var level),
            HomeIcon("battery", 60)
                .Holding(
                    new SceneObject("Charge")
                    {
                        Margin = new(12, 24, 17, 24),
                        Radius = 2,
                        Pivot = new(0, 0.5f),
                    }
                        .Themed(ThemeType.HomescreenText, onlyDefault: true)
                        .As(out var charge)
                )
                .With(new BatteryStatus(level, charge))
        );

    static Column Clocks() =>
        new Column("Clock") { Align = Align.Start }
            .Holding(
                HomeLabel("Time", new(220, 300)).As(out var time),
                HomeLabel("Date", Text.Title with { Weight = 400 }).As(out var date),
                StoryClock()
            )
            .With(new Clock(time, date));

    static Row StoryClock()
    {
        var time = HomeLabel("Time", Text.Action);
        var date = HomeLabel("Date", Text.Small with { Size = 24 });
        return new Row("StoryClock", Space.S)
        {
            Height = 88,
            Margin = new(Top: Space.L),
            Padding = (Space.M, 0),
            Radius = Corners.Round,
            Fill = glass,
        }
            .Holding(
                HomeIcon("book", 42),
                HomeLabel("Caption", Text.Caption, "home.story_time").With(new Translate()),
                time,
                date
            )
            .With(new ClockStory(time, date));
    }

    static SceneObject AppIcon(PhoneApp app)
    {
        // Stays hidden until AppEntry finds that the story waits in this app, so the icon and the
        // entry must share this one object.
        var badge = Kit.Badge(size: 54).Inactive();
        (badge.Position, badge.Border) = (new(12, 12), (SKColors.White, 5));
        var icon = ShowWallpaperIcon.Build(app.Icon, IconSize);
        // Enlarged, so that the ring reaches past the colourful icon.
        var hints = new SceneObject("Hints") { Floating = true, Scale = new(1.35f) };
        // OfType drops a missing tutorial: mail, which has none, gets two rings for its two hints,
        // and the gallery gets none. The scale turns a ring of 200 into 270, against an icon of
        // 168.
        foreach (var tutorial in app.Hints.Append(app.Tutorial).OfType<string>())
            hints.WithHint(tutorial);
        var entry = new Column("App_" + app.SceneName, 12) { Feedback = PressFeedback.Shrink }
            .Holding(
                icon.Holding(hints, badge),
                HomeLabel("Label", Text.Small with { Size = 32 }, app.LabelKey)
                    .With(new Translate())
                    .Centered()
                    .Limited(1)
            )
            .With(new AppEntry(app, badge));
        // These two get a second component that can hide the whole icon, depending on how far the
        // story is. Of the rest, only Dev can be hidden, by AppEntry.
        return app.SceneName switch
        {
            PhoneApp.Games => entry.With(new ChatMinigameEntry()),
            PhoneApp.LoveRadar => entry.With(new LoveRadarEntry(app)),
            _ => entry,
        };
    }

    // The dating radar's palette, which may still be the current one, has no colour for the home screen.
    static Label HomeLabel(string name, TextStyle style, string text = "") =>
        new Label(name, style, text).Themed(ThemeType.HomescreenText, onlyDefault: true).With(new ShowWallpaperFont());

    /// <summary>
    /// Naming the default mode picks the home screen's colour even while the dating radar's palette
    /// is current.
    /// </summary>
    static Picture HomeIcon(string icon, float size) =>
        Kit.TintedIcon(icon, Theme.ColorOf(ThemeType.HomescreenText, ChatMode.Default), size);
}
