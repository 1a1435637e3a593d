/*
 * Announces messages whose sender belongs to the messenger mode that is not open, complementing
 * Toast, which drops those while this banner's layer exists. Build wires one component into the
 * banner, and OnCreate subscribes it to added nodes. ShowToastByNode then filters each node, plays
 * the sound, moves the banner in and sets the icon. There is no timer: a tap loads the home
 * screen, and the close button hides the banner.
 */
namespace Lumivor.Game.Messenger.Toasts;

/// <summary>The banner for a message in the other messenger. It stays until it is closed and leads to the home screen.</summary>
public sealed class MessageCenterToast : RestingOverlay
{
    const float FadeSeconds = 0.3f;

    static readonly MessengerAppImageMapping[] mapping =
    [
        new(ChatMode.Default, MessengerApp.DefaultIcon),
        new(ChatMode.LoveRadar, MessengerApp.LoveRadarIcon),
    ];

    readonly Picture appIcon = new("AppIcon", MessengerApp.DefaultIcon, 104);

    public static SceneObject Build()
    {
        // Made before the banner, because the row holds its icon and the close button calls its
        // Hide.
        var toast = new MessageCenterToast();
        return Toast
            .Banner(nameof(MessageCenterToast))
            // Below the header, since it stays and must not cover the way back.
            .Set(banner => (banner.Anchor, banner.Margin) = (Anchor.TopEdge, new(Space.M, 250, Space.M)))
            .Holding(
                toast.appIcon,
                new Column(gap: 4)
                {
                    Kit.Translated("toast.other_app.title", Text.Title),
                    Kit.Translated("toast.other_app.text", Text.Caption, ThemeType.TextSecondary),
                }.Growing(),
                Kit.IconButton("Close", "close", toast.Hide, ThemeType.TextSecondary)
            )
            .OnTap(OnClick)
            .With(toast);
    }

    public static void OnClick() => Scenes.Load(SceneNames.Homescreen);

    public void ShowToastByNode(PreparedNode? node, Action? callback)
    {
        // SenderToAnnounce has already ruled out hidden, blank and "textuser" nodes and those of
        // the open chat. A sender in the current mode is left to Toast.
        if (node is null || Toast.SenderToAnnounce(node) is not { } sender || sender.chat_modus == ChatMode.Current)
            return;
        AppController.current?.PlayGlobalSound("Toast");
        Show();
        SetContent(sender.chat_modus);
    }

    public void Show() => MoveIn(FadeSeconds);

    public void SetContent(string? chatmodus)
    {
        // A mode without a mapping leaves the icon as it was.
        if (mapping.FirstOrDefault(app => app.chatmodus == chatmodus) is { } match)
            appIcon.Show(match.image);
    }

    /// <summary>
    /// Starts from the present opacity, so that a half-faded banner does not flash up first.
    /// MoveOut has to wait for the end of the fade.
    /// </summary>
    public void Hide() => Owner.Fade(Owner.Opacity, 0, FadeSeconds).Then(MoveOut);

    protected override void OnCreate()
    {
        base.OnCreate();
        Listen(NodesController.onAddMessage, ShowToastByNode);
    }

    sealed record MessengerAppImageMapping(string chatmodus, string image);
}
