/*
 * Holds the visible pieces of a chat list row and arranges them in Build. The pieces are created
 * with the entry and kept in fields, because the rest of the class fills and refills them in place
 * while the row stays in the list.
 */
namespace Lumivor.Game.Messenger.Chatlist;

public sealed partial class ChatlistEntry
{
    /// <summary>Every row is this high, so that the list can stand in for the rows it has not built.</summary>
    public const float RowHeight = 208;

    /// <summary>
    /// Also sets where the divider starts: padding, avatar and the row's gap of 36 together bring
    /// it under the text.
    /// </summary>
    const float AvatarSize = 148;
    /// <summary>
    /// Left margin that ToggleTick gives the preview while the tick shows, since the tick floats
    /// and does not push the text aside.
    /// </summary>
    const float TickRoom = 60;

    readonly Label username = Kit.Label("Chatlist_Entry_Name", Text.Title).Limited(1).Growing();
    readonly Picture avatar = Kit.Avatar("Chatlist_Entry_Avatar", AvatarSize);
    readonly Label desc = Kit.Label("Chatlist_Entry_desc", new(38), ThemeType.TextSecondary, NoPreview).Limited(1);
    readonly SceneObject badge = Kit.Badge("Chatlist_Entry_Badge").Inactive();
    readonly Label clock = Kit.Label("Chatlist_Entry_Time", Text.Small, ThemeType.TextSecondary);
    readonly Picture[] tickImages = [TickImage(1, left: -4), TickImage(2, left: 12)];
    /// <summary>
    /// The colours to return to: a preview may tint the ticks as unread, and Clear pairs this array
    /// with tickImages by position, so both need the same length.
    /// </summary>
    readonly SKColor[] tickTints = [.. Enumerable.Repeat(Theme.ColorOf(ThemeType.TextHighlight), 2)];
    readonly SceneObject tick = new SceneObject("Chatlist_tick") { Anchor = Anchor.Left, Floating = true }.Inactive();
    /// <summary>
    /// Invisible until LoadChatScene sets its opacity to 1 to mark the tapped row.
    /// </summary>
    readonly SceneObject hoverBg = new SceneObject("HoverBg") { Floating = true, Opacity = 0 }.Themed(
        ThemeType.Secondary
    );

    public SceneObject Build()
    {
        (badge.Floating, badge.Anchor) = (false, Anchor.Center);
        // Hand-filled rows share the id 0 in their name, and a tap on them does nothing because
        // they have no chattype.
        return new Row($"Chatlist_Entry_{chatTypeId}", 36)
        {
            Height = RowHeight,
            Padding = (Space.L, 0),
            Tapped = LoadChatScene,
        }
            .Holding(
                hoverBg,
                avatar,
                new Column(gap: Space.XS)
                {
                    new Row(gap: Space.S) { username, clock },
                    new Row(gap: Space.S)
                    {
                        new SceneObject("Preview") { desc, tick.Holding(tickImages) }.Growing(),
                        badge,
                    },
                }.Growing(),
                Kit.Divider(indent: Space.L + AvatarSize + 36)
                    .Set(line => (line.Floating, line.Anchor) = (true, Anchor.BottomEdge))
            )
            .With(this);
    }

    static Picture TickImage(int number, float left) =>
        Kit.TintedIcon("check", Theme.ColorOf(ThemeType.TextHighlight), 42)
            .Set(image => (image.Name, image.Position) = ($"Chatlist_tick_img_{number}", new(left, 0)));
}
