/*
 * Turns a node into a bubble with words or a smiley, on the left or the right. The public methods
 * choose the label through Words, Smiley or TypedAnswer and pass it to Left or Right. These wrap
 * it with BubbleFrame and add what the node asks for: a quote on the left, a relation mark on the
 * right. The roomy variants build the one-line bubble first and then change only its padding.
 */
namespace Lumivor.Game.Messenger.Bubbles;

/// <summary>The bubbles that hold words or a single smiley.</summary>
public static class TextBubbles
{
    static readonly TextStyle smiley = new(120);
    static readonly Edges paragraph = (30, 24);

    public static ChatMessage ChatMessageLeftOneLine(PreparedNode node) => Left(node, Words(Side.Left, node));

    public static ChatMessage ChatMessageLeft(PreparedNode node) => Roomy(ChatMessageLeftOneLine(node));

    public static ChatMessage ChatMessageLeftSmiley(PreparedNode node) => Left(node, Smiley(Side.Left, node));

    /// <summary>
    /// A node of type "input" shows the value stored for its variable at the time the bubble is
    /// built, not the node's own text.
    /// </summary>
    public static ChatMessage ChatMessageRightOneLine(PreparedNode node) =>
        Right(node, node.type == "input" ? TypedAnswer(node) : Words(Side.Right, node));

    public static ChatMessage ChatMessageRight(PreparedNode node) => Roomy(ChatMessageRightOneLine(node));

    public static ChatMessage ChatMessageRightSmiley(PreparedNode node) => Right(node, Smiley(Side.Right, node));

    static ChatMessage Left(PreparedNode node, Label text) =>
        BubbleFrame.Left(node.comment_node_id > 0 ? Quote(node) : null, text);

    static ChatMessage Right(PreparedNode node, Label text)
    {
        var message = BubbleFrame.Right(text);
        // Zero has to leave here, because the test below would otherwise show it as a bad
        // relation. After that the sign decides: 1 shows a good relation, -1 a bad one.
        if (node is not { type: "decision", beziehungsstatus: not 0 })
            return message;
        // When the chat type is not found, the mark still appears, with an empty name.
        var partner = chatTypesRepository.FindById(node.ChatOrOwn(node.beziehungsstatus_chattypeid));
        if (node.beziehungsstatus > 0)
            message.ShowGoodRelation(partner?.name ?? "");
        else
            message.ShowBadRelation(partner?.name ?? "");
        return message;
    }

    static ChatMessage Roomy(ChatMessage message)
    {
        message.Body?.Padding = paragraph;
        return message;
    }

    static Label Words(Side side, PreparedNode node) => BubbleFrame.MessageText(side, node.text);

    static Label Smiley(Side side, PreparedNode node) =>
        BubbleFrame.MessageText(side, BubbleFrame.SpriteTag(node.text_smiley)).Set(label => label.Style = smiley);

    /// <summary>
    /// Markup is off so that tags typed by the player come out as plain characters. A variable that
    /// is not found gives an empty text.
    /// </summary>
    static Label TypedAnswer(PreparedNode node) =>
        BubbleFrame
            .MessageText(Side.Right, variablesRepository.FindById(node.variable_id)?.value ?? "")
            .Set(label => label.Markup = false);

    static Row Quote(PreparedNode node)
    {
        var accent = Theme.ColorOf(ThemeType.TextHighlight);
        // A quote without a chat type is taken as the player's own message and gets the translated
        // player name.
        var name = node.comment_chat_type?.name ?? Translate.makeTranslation("commentmessage.name_of_player");
        return BubbleFrame
            .Inset(new Row("CommentMessage", Space.S) { Align = Align.Stretch }, 0.25f)
            .Holding(
                new SceneObject
                {
                    Width = 6,
                    Radius = Corners.Round,
                    Fill = accent,
                },
                new Column(gap: 4)
                {
                    new Label("CommentChatPartner", Text.Small with { Weight = 600 }, name)
                    {
                        Color = accent,
                        Lines = 1,
                    },
                    Kit.Label("CommentContent", Text.Caption, ThemeType.MessageLeftText, node.comment_text).Limited(3),
                }
            );
    }
}
