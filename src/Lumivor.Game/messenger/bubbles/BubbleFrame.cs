/*
 * Assembles the scene objects that chat bubbles are made of and returns each bubble as a
 * ChatMessage attached to its root. Left and Right build a sender column and a body, put the
 * caller's content in the body, and pass both to Around, which lays them out in a row. The text
 * label carries the clock as its trailer, and the player's clock carries the ticks. ChatMessage
 * later finds these parts by their object names, so a renamed object drops out of its updates
 * without an error.
 */
namespace Lumivor.Game.Messenger.Bubbles;

/// <summary>What all bubbles share: the coloured body with its arrow, the sender, the clock and the ticks.</summary>
public static class BubbleFrame
{
    public const float MaxWidth = 820;
    public const float Radius = 38;

    const float AvatarSize = 88;
    const float ArrowWidth = 16;
    const float TickSize = 32;

    /// <summary>
    /// Replaces the glow tint of the ticks when ChatMessage shows a node whose tick_status is 1.
    /// </summary>
    public static readonly SKColor UnreadTick = Colors.Rgb(0x808080);

    /// <summary>A character's bubble: avatar, name, and the content from top to bottom.</summary>
    public static ChatMessage Left(params SceneObject?[] content)
    {
        var author = new Label("ChatPartner", Text.Caption with { Weight = 600 })
        {
            Color = Theme.ColorOf(ThemeType.TextHighlight),
            Lines = 1,
            Anchor = Anchor.Left,
            Feedback = PressFeedback.Shrink,
        };
        var avatar = Kit.Avatar("Avatar", AvatarSize).Set(each => each.Anchor = Anchor.TopLeft);
        // The extra half arrow of width makes room for the arrow, which hangs at this container's
        // top right corner beside the body.
        var sender = new SceneObject("LeftContainer") { Width = AvatarSize + Space.S + ArrowWidth / 2 }.Holding(
            avatar,
            Arrow(Side.Left).Set(arrow => (arrow.Anchor, arrow.Position) = (Anchor.TopRight, new(2, 0)))
        );
        var message = Around(Side.Left, sender, Body(Side.Left).Holding([author, .. content]));
        // ShowProfile reads the message's chat type at the time of the tap, so it can be bound
        // here, before a node has been assigned.
        avatar.Tapped = author.Tapped = message.ShowProfile;
        return message;
    }

    /// <summary>The player's bubble.</summary>
    public static ChatMessage Right(params SceneObject?[] content) =>
        Around(
            Side.Right,
            Body(Side.Right).Holding(content),
            new SceneObject("RightContainer") { Width = ArrowWidth }.Holding(
                Arrow(Side.Right)
                    .Set(arrow => (arrow.Anchor, arrow.Position, arrow.Scale) = (Anchor.Top, new(-2, 0), new(-1, 1)))
            )
        );

    public static ChatMessage On(Side side, params SceneObject?[] content) =>
        side == Side.Left ? Left(content) : Right(content);

    public static ThemeType InkOf(Side side) =>
        side == Side.Left ? ThemeType.MessageLeftText : ThemeType.MessageRightText;

    /// <summary>The words of a bubble with its clock. A bubble without words has it for the clock.</summary>
    public static Label MessageText(Side side, string text = "") =>
        new Label("Message_Text", text == "" ? Text.Small : Text.Body, text) { Trailer = Clock(side) }.Themed(
            InkOf(side)
        );

    /// <summary>
    /// BubbleTemplates finds these tags by their opening "&lt;sprite" and discounts them when it
    /// measures a text, so the two must stay in step.
    /// </summary>
    public static string SpriteTag(string smiley) => $"<sprite name=\"{smiley}\" >";

    /// <summary>A darker field inside a bubble.</summary>
    public static T Inset<T>(T field, float shade)
        where T : SceneObject
    {
        (field.Fill, field.Radius) = (SKColors.Black.WithOpacity(shade), Rounding.S);
        (field.Padding, field.Margin) = ((20, 14), new(-10, 4, -10, 4));
        // Fill, radius, padding and margin from before the call are overwritten. A caller that
        // wants other values sets them on the returned field, as the picture view does with its
        // padding.
        return field;
    }

    /// <summary>The face of a card: a picture, a title and what a tap does.</summary>
    public static Row CardLine(Side side, Picture picture, string title, string action, bool leadsOn = true) =>
        new Row("CardLine", Space.M) { Width = 640, Padding = (0, Space.XS) }.Holding(
            picture,
            new Column(gap: 4)
            {
                Kit.Label("Title", Text.Action, InkOf(side), title).Limited(2),
                Kit.Label("Description", Text.Caption, InkOf(side), action).Set(label => label.Opacity = 0.8f),
            }.Growing(),
            leadsOn ? Kit.Icon("chevron-right", 48, InkOf(side)) : null
        );

    static ChatMessage Around(Side side, params SceneObject[] parts) =>
        new SceneObject
        {
            new Row("MessageContainer")
            {
                Align = Align.Start,
                Justify = side == Side.Left ? Align.Start : Align.End,
            }.Holding(parts),
        }.Attach(new ChatMessage());

    /// <summary>
    /// The square corner is the one at the arrow: top left for a character, top right for the
    /// player. JoinGroup rounds it when the arrow goes.
    /// </summary>
    static Column Body(Side side) =>
        new("Message", 6)
        {
            MaxWidth = MaxWidth,
            Padding = (30, 20),
            Fill = ColorOf(side),
            Radius = side == Side.Left ? new(0, Radius, Radius, Radius) : new(Radius, 0, Radius, Radius),
        };

    /// <summary>
    /// The side becomes part of the name, as in "ChatMessageLeft_Arrow", by which ChatMessage hides
    /// the arrow. Both sides use one image, which Right mirrors with a horizontal scale of -1.
    /// </summary>
    static Picture Arrow(Side side) =>
        new($"ChatMessage{side}_Arrow", "Images/Chat/tail") { Width = ArrowWidth, Tint = ColorOf(side) };

    // Blended in advance, or the overlap of body and arrow would show as a line.
    public static SKColor ColorOf(Side side)
    {
        // The theme colour's alpha becomes its share in the mix with the primary colour: an alpha
        // of 51 gives 51 / 255 = 0.2. The result is opaque.
        var color = Theme.ColorOf(side == Side.Left ? ThemeType.MessageLeft : ThemeType.MessageRight);
        return Theme.ColorOf(ThemeType.Primary).Mix(color.WithAlpha(255), color.Alpha / 255f);
    }

    public static Label Clock(Side side)
    {
        var mine = side == Side.Right;
        var ink = Theme.ColorOf(mine ? ThemeType.MessageClockRightText : ThemeType.MessageClockLeftText);
        // Contrast is measured against the blended body colour, which is what lies behind the
        // clock. An ink that is too faint moves 60 percent of the way to the colour of the message
        // text.
        if (Colors.Contrast(ink, ColorOf(side)) < 4.5f)
            ink = ink.Mix(Theme.ColorOf(InkOf(side)), 0.6f);
        // The ticks float and take no space of their own, so the right padding of 54 keeps the
        // time clear of them.
        return new Label("Clock", Text.Small) { Padding = new(Left: 22, Right: mine ? 54 : 0), Position = new(6, -4) }
            .Set(clock => clock.Color = ink)
            .Holding(mine ? Ticks() : null);
    }

    /// <summary>
    /// The gap is negative, 32 * -0.6 = -19.2, so the second tick starts 12.8 after the first and
    /// overlaps it. Their order here is also the order in which ChatMessage fades them in.
    /// </summary>
    static Row Ticks() =>
        new Row("ReadBlueCheck", -TickSize * 0.6f) { Floating = true, Anchor = Anchor.Right }.Holding(Tick(2), Tick(1));

    static Picture Tick(int number) =>
        new Picture($"Chatlist_tick_img_{number}", "Icons/tick", TickSize).Set(tick =>
            tick.Tint = Theme.ColorOf(ThemeType.HighlightingGlow)
        );
}
