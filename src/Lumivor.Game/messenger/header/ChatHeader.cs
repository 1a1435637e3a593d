/*
 * Lays out the bar above a chat and attaches the components that keep it current. BackArrow gives
 * its icon and hint to ChatHeaderBackArrow, and Partner shares its labels and pictures between
 * ChatHeaderText and ChatOnlineStatus. Nothing is read from the chat here; the components do that
 * when they start.
 */
namespace Lumivor.Game.Messenger.Header;

/// <summary>The bar above a chat: the way back, and who is on the other end.</summary>
public static class ChatHeader
{
    public static SceneObject Build() => Kit.HeaderBar("HeaderText").Holding(BackArrow(), Partner());

    static SceneObject BackArrow()
    {
        var arrow = Kit.Icon("back");
        // Starts hidden; ChatHeaderBackArrow turns it on when a message arrives for another chat.
        var hint = new Label("BackArrowText", new(24, 700), "chat.header.news")
        {
            Color = ChatHeaderBackArrow.NewsColor,
            Anchor = Anchor.Bottom,
            Active = false,
        }.With(new Translate());
        var back = new ChatHeaderBackArrow(arrow, hint);
        return new SceneObject("Back")
        {
            Size = new(Kit.TouchSize),
            Radius = Corners.Round,
            Tapped = back.OnClick,
        }
            .Holding(arrow, hint)
            .WithHint("rankinglist")
            .WithHint("game_rankinglist")
            .AsBackButton()
            .With(back);
    }

    static SceneObject Partner()
    {
        // The dot goes to ChatHeaderText on its own, while ChatOnlineStatus gets the whole row
        // around it. That lets a group hide the dot and still use the row for its members.
        var dot = new SceneObject("OnlineDot") { Size = new(18), Radius = Corners.Round }.Themed(
            ThemeType.OnlineStatus
        );
        var online = new Row("Online", 12)
        {
            dot,
            Kit.Label("OnlineText", Text.Caption, ThemeType.OnlineStatus).Limited(1).Growing().As(out var onlineText),
        };
        var offline = Kit.Translated("chat.header.offline", Text.Caption, ThemeType.TextSecondary, "Offline");
        var username = Kit.Label("Username", Text.Title).Limited(1);
        // Shares the column with the name and starts inactive; ChatHeaderText swaps the two when
        // the chat has a logo.
        var logo = new Picture("UsergroupLogo") { Height = 72, Anchor = Anchor.Left }.Inactive();
        var avatar = Kit.Avatar("Avatar", 112);
        var text = new ChatHeaderText(dot, username, avatar, logo);
        return new Row("Partner", Space.M)
        {
            Grow = 1,
            Padding = Space.XS,
            Radius = Rounding.M,
            Tapped = text.ShowProfile,
        }
            .Holding(avatar, new Column { username, logo, online, offline }.Growing())
            .With(text, new ChatOnlineStatus(online, onlineText, offline));
    }
}
