/*
 * Builds the centred pill lines of the chat and plays the sound that goes with them. Status and
 * Replay take their icon from a node, while NewChapter uses a fixed translated text and no icon.
 * All of them go through Build, which lays out the pill and adds the component whose OnStart picks
 * and plays the clip. Status and Replay then attach a ChatMessage and return it, whereas
 * NewChapter returns the bare scene object.
 */
namespace Lumivor.Game.Messenger.Bubbles;

/// <summary>A line in the middle of the chat that nobody wrote: a notice, a new chapter, a video to watch again.</summary>
public sealed class ChatTextstatus(string icon, bool muteSound) : Component
{
    public static ChatMessage Status(PreparedNode node) =>
        Build(Translate.OrAsIs(node.text), node.status_icon).Attach(new ChatMessage());

    public static ChatMessage Replay(PreparedNode node)
    {
        var text = Translate.makeTranslation("Video erneut ansehen");
        return Build(text, node.status_icon, muteSound: true, () => AppController.StartFullscreen(node, null))
            .Attach(new ChatMessage { soundon = false });
    }

    public static SceneObject NewChapter() =>
        Build(Translate.makeTranslation("new_chapter_status_message"), "")
            .Set(line => (line.Name, line.Padding) = ("NewChapter_TextStatus", new(Top: Space.M)));

    protected override void OnStart()
    {
        if (muteSound || SettingsRow.sound == 0)
            return;
        // The icon name selects the clip, so "icon-stop" plays "Sounds/TextStatus/not-send". An
        // icon that is not listed, like the empty one of NewChapter, plays "status".
        var clip = icon switch
        {
            "icon-warning-red" => "warning-red",
            "icon-warning-yellow" => "warning-yellow",
            "icon-stop" => "not-send",
            "icon-offline" => "status-off",
            "icon-online" => "status-on",
            _ => "status",
        };
        Owner.Attach(new AudioSource { Clip = AudioClip.BuiltIn("Sounds/TextStatus/" + clip) }).Play();
    }

    static SceneObject Build(string text, string icon, bool muteSound = false, Action? callback = null)
    {
        // The callback alone makes the line tappable, and it also decides the highlight ink, the
        // padding of 26 instead of 16 and the play icon that stands in for a missing texture.
        var ink = callback is null ? ThemeType.TextSecondary : ThemeType.TextHighlight;
        // The name comes from a pack, which may know icons that this version lacks.
        var iconObject =
            Resources.Texture("Images/Content/Icon/" + icon) is { } texture
                ? new Picture("Icon", size: 44) { Texture = texture }
            : callback is not null ? Kit.Icon("play", 40, ink)
            : null;
        var pill = new Row("Status", Space.S)
        {
            Anchor = Anchor.Center,
            Margin = (Space.XL, Space.XS),
            Padding = (32, callback is null ? 16 : 26),
            Radius = Rounding.M,
            Tapped = callback,
        }
            .Themed(ThemeType.Secondary)
            .Holding(iconObject, Kit.Label("Text", Text.Caption, ink, text).Centered());
        // An empty text still yields an object, but an inactive one, so callers need no null
        // check.
        return new SceneObject { Active = text.Length > 0 }
            .Holding(pill)
            .With(new ChatTextstatus(icon, muteSound));
    }
}
