/*
 * Assembles the messenger's main scene: a header, three tab windows, a navigation row and the
 * overlays around them. Each tab is a WindowItem that pairs a window with its button; the windows
 * go into one container and the buttons into another, while WindowManagerExtend receives the
 * pairs. Its change callback leads to WindowManager, which signals the tab that came up. Parts
 * that differ between messenger and radar carry components that take the chat mode into account.
 */
using Lumivor.Game.App.Visibility;
using Lumivor.Game.Messenger.Calls;
using Lumivor.Game.Messenger.Chat;
using Lumivor.Game.Messenger.Chatlist;
using Lumivor.Game.Messenger.Choices;
using Lumivor.Game.Messenger.Gallery;
using Lumivor.Game.Messenger.StoryMedia;
using Lumivor.Game.Profile.Own;
using Lumivor.Game.Shell.Header;

namespace Lumivor.Game.Messenger.Tabs;

/// <summary>The front of the messenger and of the dating radar: chats, media and the own profile, as three tabs.</summary>
public static class MainScene
{
    public static SceneObject[] Build()
    {
        var badge = Kit.Badge("ChatActiveBadge", 28).With(new NavBadge(BadgeType.Chat));
        badge.Margin = new(Right: 36, Top: 4);
        var hint = new SceneObject("MediaHint") { Floating = true }
            .WithHint(WindowManager.MediaHint)
            .With(new ShowContentDependencyByTut(WindowManager.MediaHint) { chatModusLoveRadar = false });
        var chats = ChatList.Build(NoChats());
        // The effect needs the ChatList component itself, and Single throws unless exactly one is
        // found.
        chats.Attach(new PhantomShockEffectDatingApp(chats.GetAll<ChatList>().Single()));
        // The order is a contract with WindowManager.OnChange, which reads index 0 as chats, 1 as
        // media and 2 as profile. Moving a tab here without changing it there would raise the
        // wrong signal.
        WindowItem[] tabs =
        [
            Tab("Chats", "chat", "messenger.tab.chats", chats, badge),
            Tab("Media", "image", "messenger.tab.media", GalleryScene.Lists(), hint),
            Tab(
                "Profile",
                "person",
                "messenger.tab.profile",
                ProfileTab.Build(),
                TutorialCircle.Build(UserProfileTeaser.BlockedNameHint)
            ),
        ];

        // Created ahead of the page because the same instance is both attached to the navigation
        // row and used as the callback for tab changes.
        var windowManager = new WindowManager();
        var page = Kit.Page()
            .Holding(
                Header(),
                new SceneObject("Windows").Holding(tabs.Select(tab => tab.windowObject)).Growing(),
                new Row("Navigation", Space.S) { Padding = (Space.M, Space.S) }
                    .Holding(tabs.Select(tab => tab.buttonObject))
                    .Themed(ThemeType.NavigationBackground)
                    .With(
                        new MainNavigation(badge),
                        windowManager,
                        new WindowManagerExtend([.. tabs]) { onWindowChange = windowManager.OnChange }
                    )
            )
            .With(new Main());
        // The overlays stand beside the page and not inside a tab window, so fading a tab out does
        // not take them along.
        return PhoneScene.Build(
            page,
            Flimmerpicture.Build(),
            DefaultEffect.Build(),
            MessageCenterToast.Build(),
            StartLoveRadarPopup.BuildIfDue(),
            Call.Build(),
            FullscreenVideo.Build()
        );
    }

    /// <summary>
    /// Holds both a title and a logo, with the logo inactive at first; HeaderText gets the two of
    /// them to work with.
    /// </summary>
    static Row Header() =>
        Kit.HeaderBar()
            .Holding(
                Kit.BackButton(),
                Kit.Translated("app.chat", Text.Headline, name: "Title").Limited(1).Growing().As(out var title),
                new Row("Logo", Space.S)
                {
                    new Picture("Mark", MessengerApp.LoveRadarIcon, 84),
                    Kit.Translated("app.loveradar", new(56, 700, Italic: true)).Limited(1),
                }
                    .Growing()
                    .Inactive()
                    .As(out var logo),
                // The radar poses as somebody else's app, so it shows nothing of the phone's own currency.
                BicsValue
                    .Build()
                    .With(new ShowContentDependencyByStaticVar(GlobalVariables.ChatModus, ChatMode.LoveRadar, "!="))
            )
            .With(new HeaderText(title, logo) { showImageInLoveradar = true });

    /// <summary>
    /// Both empty states are built, and each is switched off for the other's mode, so the list
    /// needs no choice of its own.
    /// </summary>
    static SceneObject NoChats() =>
        new Column("NoChats")
        {
            Kit.EmptyState("chat", "messenger.chats.empty")
                .With(new ShowContentDependency { chatModusLoveRadar = false }),
            Kit.EmptyState("radar", "messenger.chats.empty.loveradar")
                .With(new ShowContentDependency { chatModusDefault = false }),
        }.Growing();

    /// <summary>
    /// The mark must keep the name from WindowItem.MarkName, because WindowItem.Mark searches the
    /// button for it and does nothing if it is not found. The marker is optional.
    /// </summary>
    static WindowItem Tab(string name, string icon, string key, SceneObject content, SceneObject? marker = null) =>
        new(
            name,
            new Column(name + "Window") { content },
            new Column(name + "Tab", Space.XS)
            {
                Grow = 1,
                Align = Align.Center,
                Padding = Space.XS,
                Radius = Rounding.M,
            }.Holding(
                new SceneObject("Symbol") { Size = new(176, 88) }.Holding(
                    new SceneObject(WindowItem.MarkName) { Radius = Corners.Round }.Themed(ThemeType.SubnavCurrentBg),
                    Kit.Icon(icon),
                    marker
                ),
                Kit.Translated(key, new(32, 600)).Limited(1)
            )
        );
}
