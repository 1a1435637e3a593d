/*
 * Builds a divider with a label between two rules, and keeps the number that the label shows. The
 * factory hands the label to the component, and AddCount goes through SetCount, so the stored
 * number and the text change together.
 */
namespace Lumivor.Game.Messenger.Bubbles;

/// <summary>The divider above the messages that arrived while the player was away.</summary>
public sealed class ChatUnreadMessages(string text, Label textObject) : Component
{
    public int count { get; private set; }

    /// <summary>
    /// The label gets its text only from SetCount or AddCount, so call one of them after building.
    /// </summary>
    public static ChatUnreadMessages ChatTextStatusUnreadMessages()
    {
        var label = Kit.Label("Text", Text.Caption with { Weight = 600 }, ThemeType.TextHighlight).Centered();
        return new Row(nameof(ChatTextStatusUnreadMessages), Space.M) { Padding = new(0, Space.L, 0, Space.S) }
            .Holding(Rule(), label, Rule())
            .Attach(new ChatUnreadMessages("unread_messages", label));
    }

    public void AddCount() => SetCount(count + 1);

    public void SetCount(int value)
    {
        count = value;
        SetText();
    }

    void SetText() => textObject.Text = $"{count} {Translate.makeTranslation(text)}";

    static SceneObject Rule() =>
        new()
        {
            Height = 3,
            Grow = 1,
            Fill = Theme.ColorOf(ThemeType.TextHighlight).WithOpacity(0.4f),
        };
}
