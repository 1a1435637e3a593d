/*
 * Builds one row of the answer panel and reports a tap on it with the node's id. Content picks
 * what the row shows from the node's type, with its text as the last resort. The static signals of
 * DecisionContainer switch taps off when a slide starts and on when it ends, so an option created
 * between slides stays dead until the next one ends.
 */
using Lumivor.Game.Messenger.Bubbles;

namespace Lumivor.Game.Messenger.Answers;

/// <summary>One answer on offer. It takes taps only once the panel has arrived.</summary>
public sealed class DecisionOption(int nodeid) : Component
{
    /// <summary>
    /// Belongs to this one option, so a listener has to subscribe to each option it builds.
    /// </summary>
    public Signal<int> onDecisionSelected { get; } = new();

    public static DecisionOption Build(PreparedNode node, bool divider)
    {
        var crazyanswer = Kit.TintedIcon("bolt", Accent.Gold, 52).Set(icon => icon.Name = "CrazyAnswer");
        var line = new Row(gap: Space.M) { MinHeight = 136, Padding = (Space.M, Space.M) }.Holding(
            Content(node).Growing(),
            node.crazyanswer != 0 ? crazyanswer : null,
            Kit.Icon("send", 44, ThemeType.TextHighlight)
        );
        // Returns the component, so the caller can listen to its signal and place the row through
        // Owner. The divider is part of the option's own column.
        return new Column($"DecisionOption_{node.id}") { Radius = Rounding.M }
            .Holding(line, divider ? Divider() : null)
            .Attach(new DecisionOption(node.id));
    }

    public void dispatchDecisionSelected(int id) => onDecisionSelected.Raise(id);

    protected override void OnCreate()
    {
        (Owner.Tapped, Owner.Interactable) = (TaskOnClick, false);
        Listen(DecisionContainer.onAnimationStarted, () => Owner.Interactable = false);
        Listen(DecisionContainer.onAnimationEnded, () => Owner.Interactable = true);
    }

    void TaskOnClick() => dispatchDecisionSelected(nodeid);

    /// <summary>
    /// The first match wins: the sticker arm must stand before the general image arm, which would
    /// also catch stickers. The text_smiley pattern needs at least one character, so null or empty
    /// falls through to the plain text.
    /// </summary>
    static SceneObject Content(PreparedNode node) =>
        node switch
        {
            { type: "linkchattype" } => ContactAttachment(node),
            { type: "audioplayer" } => Attachment("mp3", "chat.answer.audio"),
            { type: "image", fileType: "sticker" } => Attachment(node.preview, "chat.answer.sticker"),
            { type: "image" } => Attachment(node.preview, "chat.answer.picture"),
            { text_smiley: [_, ..] } => Kit.Label("Text", new(68), text: BubbleFrame.SpriteTag(node.text_smiley)),
            _ => Kit.Label("Text", Text.Body, text: node.text),
        };

    // A contact is offered with the face of whom it names.
    static Row ContactAttachment(PreparedNode node)
    {
        var avatar = Kit.Avatar("DecisionOptionImage", 88);
        // When the id names nobody, the avatar keeps its initial look and the answer is still
        // offered.
        if (chatTypesRepository.FindById(node.link_chat_type_id) is { } contact)
            avatar.ShowAvatar(contact);
        return new(gap: Space.M) { avatar, Kit.Translated("chat.answer.contact", Text.Body) };
    }

    static Row Attachment(string icon, string key) =>
        new(gap: Space.M)
        {
            new Picture("DecisionOptionImage", size: 88)
            {
                // The icon name comes from the node's preview; if there is no such icon, the jpg
                // one stands in.
                Texture =
                    Resources.Texture(ArtFolder.FileIcons + icon) ?? Resources.Texture(ArtFolder.FileIcons + "jpg"),
            },
            Kit.Translated(key, Text.Body),
        };

    static SceneObject Divider() =>
        new SceneObject("Divider") { Height = 2, Margin = (Space.M, 0) }.Themed(ThemeType.DecisionDivider);
}
