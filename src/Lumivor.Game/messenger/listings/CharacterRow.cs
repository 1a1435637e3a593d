/*
 * Builds the common row of listings and rankings, with the caller supplying the line under the
 * name. The caller keeps its reference to that line and may change it later, and may add further
 * parts to the returned row.
 */
namespace Lumivor.Game.Messenger.Listings;

/// <summary>The row that listings and rankings share: a portrait, a name and a line under it.</summary>
static class CharacterRow
{
    public const float PortraitSize = 128;

    public static readonly SKColor HighlightInk = Colors.Rgb(0x63EBD9);

    /// <summary>
    /// Replaces the fill that Build has set, so it has to be called after Build.
    /// </summary>
    public static void Highlight(SceneObject row) =>
        (row.Fill, row.Border) = (Colors.Rgb(0x334053), (Colors.Rgb(0x7192C0), 4));

    /// <summary>Pure red and green are readable on nothing lighter than black.</summary>
    public static T OnBlack<T>(T tag)
        where T : SceneObject
    {
        (tag.Fill, tag.Radius, tag.Padding, tag.Anchor) = (SKColors.Black, Corners.Round, (20, 4), Anchor.Left);
        // The tag is changed in place and returned in its own type, so a caller may chain on it or
        // ignore the result.
        return tag;
    }

    /// <summary>
    /// The player's own row takes portrait and name from the player's settings instead of the chat
    /// row; a missing user name becomes empty text.
    /// </summary>
    public static Row Build(Chat_types chat, SceneObject subtitle) =>
        chat.id == Config.PLAYER_CHATTYPE_ID
            ? Build(
                ChatPartner.PlayerPortrait(PortraitSize, ChatMode.LoveRadar),
                Label.Escape(SettingsRow.username ?? ""),
                subtitle
            )
            : Build(Kit.Avatar("Avatar", PortraitSize).ShowAvatar(chat), chat.ShownName(), subtitle);

    public static Row Build(SceneObject portrait, string name, SceneObject subtitle) =>
        new Row("Character", Space.M)
        {
            Padding = (Space.M, 20),
            Radius = Rounding.M,
            Fill = Theme.ColorOf(ThemeType.Primary),
        }.Holding(
            portrait,
            new Column(gap: Space.XS) { Kit.Label("Name", Text.Title, text: name).Limited(1), subtitle }.Growing()
        );
}
