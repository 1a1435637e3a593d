/*
 * Applies the story steps that change what the chat already shows. Apply picks the action by node
 * type and ignores types it does not list. RewindDecision removes the bubbles of the given nodes,
 * while the other two rewind methods can reload the main scene. Bubbles are looked up by node id,
 * and DeleteMsg and ChangeText do nothing when none is found.
 */
using Lumivor.Game.Messenger.Bubbles;

namespace Lumivor.Game.Messenger.Chat;

// What the story does to the chat other than adding a bubble.
public sealed partial class ChatMessageList
{
    public void DeleteMsg(SceneObject? bubble, bool completeDelete)
    {
        if (completeDelete)
        {
            // Hides the ancestor that is a direct child of the list, so a wrapper around the
            // bubble goes too. First throws if the bubble is not inside this list.
            bubble?.SelfAndAncestors().First(holder => holder.Parent == Owner).Active = false;
            return;
        }
        if (bubble?.Get<ChatMessage>() is not { Body: { } body, messageText: { } label } message)
            return;
        // Pictures, quotes and other content disappear, while the author's name stays above the
        // "deleted" text.
        foreach (var content in body.Children.Where(part => part != label && part != message.author).ToList())
            content.Active = false;
        (label.Text, label.Active, label.Margin) = (Translate.makeTranslation("deleted_msg"), true, 0);
        (label.Style, label.Color) = (Text.Body with { Italic = true }, label.Color.WithOpacity(0.7f));
    }

    public static void ChangeText(SceneObject? bubble, string text)
    {
        if (bubble?.Get<ChatMessage>()?.messageText is { } label)
            (label.Text, label.Style) = (text, Text.Body);
    }

    void Apply(PreparedNode item)
    {
        switch (item)
        {
            case { type: "removenode", chaptersort: 0 }:
                // With replacenode 1 the bubble stays and reads as deleted; with other values the
                // whole entry is hidden.
                DeleteMsg(FindBubble(item.node_id), completeDelete: item.replacenode != 1);
                break;
            case { type: "textchange" }:
                ChangeText(FindBubble(item.node_id), item.text);
                break;
            // A node marked "finished" shows its toast no more; the filter effect below follows
            // the same rule.
            case { type: "toast", status: not "finished" }:
                AppController.ShowToast(item.title, item.text, item.click_event, item.avatar);
                break;
            case { type: "filtereffect", status: not "finished" }:
                AppController.ShowEffect(item.effect_duration);
                break;
        }
    }

    void RewindDecisionInit(PreparedNode node, bool jumpBackToList)
    {
        KillAllWriting();
        if (jumpBackToList)
            SceneManaging.current.LoadMainScene(true);
    }

    void RewindDecision(List<int> nodeIds)
    {
        KillAllWriting();
        foreach (var id in nodeIds)
            DeleteMsg(FindBubble(id), completeDelete: true);
    }

    static void RewindDecisionFinish(PreparedNode node) => SceneManaging.current.LoadMainScene(true);
}
