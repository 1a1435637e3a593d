/*
 * Builds a character's bubble for an animated picture: a view of fixed size with the preview and a
 * video picture, which starts at zero opacity until AnimVideoContainerWebm reveals it, and below
 * them the node's text with the clock.
 */
namespace Lumivor.Game.Messenger.Bubbles;

/// <summary>The bubble of an animated picture.</summary>
public static class ChatGif
{
    public static ChatMessage ChatMessageLeftGif(PreparedNode node)
    {
        var (video, placeholder) = (new Picture("Video") { Opacity = 0 }, new Picture("Image"));
        var gifData = new AnimVideoContainerWebm(video, placeholder)
        {
            filenameFromPresistence = node.filename,
            filenamePreviewFromPresistence = node.filename_preview,
            autoRenderTexture = true,
        };
        var view = new SceneObject("ImageMask") { Size = new(520, 450) }
            .Holding(placeholder, video)
            .With(gifData);
        return BubbleFrame.Left(view, BubbleFrame.MessageText(Side.Left, node.text));
    }
}
