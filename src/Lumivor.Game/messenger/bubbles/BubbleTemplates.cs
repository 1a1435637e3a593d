/*
 * Maps a prepared story node to the function that builds its bubble, by the node's type and a few
 * of its other fields. Short texts get a one-line variant, for which the length is measured with
 * smiley tags discounted. A null result means that the node has no bubble template.
 */
using Lumivor.Game.Messenger.Polls;

namespace Lumivor.Game.Messenger.Bubbles;

/// <summary>Builds the bubble of a node, with its content. The list adds the sender, the clock and the grouping.</summary>
public delegate ChatMessage BubbleTemplate(PreparedNode node);

/// <summary>Which bubble a story node gets.</summary>
public static class BubbleTemplates
{
    /// <summary>
    /// Exclusive: a measured length of 30 is still short, 31 is not.
    /// </summary>
    const int LETTER_COUNT_ONELINE = 31;
    /// <summary>
    /// Each tag is taken as 25 characters and should count as one, so 24 are subtracted per tag.
    /// "Hi " with a tag of 25 characters has 28 and measures 28 - 24 = 4.
    /// </summary>
    const int LETTER_COUNT_FOR_EMOJI = 25;

    /// <summary>
    /// The first matching arm wins, so the special cases must stay above the general ones. A
    /// decision with a smiley gets its bubble even if noanswer is 1, and a short text with a
    /// positive comment_node_id falls through to the full bubble.
    /// </summary>
    public static BubbleTemplate? SelectTemplate(PreparedNode item) =>
        item switch
        {
            { type: "text", text_smiley: [_, ..] } => TextBubbles.ChatMessageLeftSmiley,
            { type: "text", comment_node_id: <= 0 } when IsShort(item) => TextBubbles.ChatMessageLeftOneLine,
            { type: "text" } => TextBubbles.ChatMessageLeft,
            { type: "decision", text_smiley: [_, ..] } => TextBubbles.ChatMessageRightSmiley,
            { type: "decision", noanswer: 1 } => null,
            { type: "decision" or "textuser" } when IsShort(item) => TextBubbles.ChatMessageRightOneLine,
            { type: "decision" or "textuser" } => TextBubbles.ChatMessageRight,
            { type: "input" } => TextBubbles.ChatMessageRightOneLine,
            { type: "textstatus" } => ChatTextstatus.Status,
            { type: "video", showinchat: 1 } => ChatTextstatus.Replay,
            { type: "image", fileType: "gif" } => ChatGif.ChatMessageLeftGif,
            { type: "image", side: "left" } => ChatImage.ChatMessageLeftImage,
            { type: "image" } => ChatImage.ChatMessageRightImage,
            { type: "installprogress" } => ChatImage.ChatInstallProgress,
            { type: "audioplayer", side: "left" } => ChatAudio.ChatMessageLeftAudio,
            { type: "audioplayer" } => ChatAudio.ChatMessageRightAudio,
            { type: "linkchattype" } => ChatContact.ChatContactRight,
            { type: "chapteractivate" } => ChatContact.ChatContactLeft,
            { type: "opinionpoll" } => ChatOpinion.ChatMessageLeftOpinion,
            _ => null,
        };

    /// <summary>The length of the text as it is read, in which a smiley's tag counts for little.</summary>
    public static int RealTextLenght(PreparedNode item) =>
        item.text.Length - (LETTER_COUNT_FOR_EMOJI - 1) * Generel.OccurrencesOfString(item.text, "<sprite");

    static bool IsShort(PreparedNode item) => RealTextLenght(item) < LETTER_COUNT_ONELINE;
}
