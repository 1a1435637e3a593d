/*
 * Chooses the next move that carries the story on, from the settings, the repositories and the
 * scene on show. FollowStory takes the first case that applies, so a manual stop, a puzzle task or
 * a number to dial comes before any chat. Nothing here loops or remembers a step: a move that only
 * opens a screen leaves the rest to a later call, which judges the state afresh.
 */
using Lumivor.Game.Shell.Home;

namespace Lumivor.Drive;

public sealed partial class Autopilot
{
    // A bonus chat does not begin until the paused chapter's picture has had its tap.
    static int WaitingChatId => Awaited()?.chapter_chat_type_id ?? ChaptersController.currentChapter?.chat_type_id ?? 0;

    /// <summary>
    /// Null unless exactly one row is found.
    /// </summary>
    static PreparedNode? Awaited() =>
        nodesRepository.FindById(SettingsRow.wait_for_node) is [var row] ? NodesController.LoadMessage(row) : null;

    static string AppOf(Chat_types chat) =>
        chat.chat_modus == ChatMode.LoveRadar ? PhoneApp.LoveRadar : SceneNames.Main;

    void FollowStory()
    {
        if (NodesController.stopManuelly)
        {
            if (IsIn(SceneNames.Mail) && !TapAny("/Mail_first"))
                GoBack();
        }
        else if (gamecategoriesRepository.GetActiveCategory() is { } task)
            Repair(task);
        else if (SettingsRow.activationcode_call is [_, ..] numbers)
            Dial(numbers.Split(',')[0]);
        else if (Awaited() is { type: "specialevent" })
            IsIn(PhoneApp.LoveRadar);
        else if (chatTypesRepository.FindById(WaitingChatId) is { } chat)
            TakePartIn(chat);
    }

    /// <summary>
    /// Only the first number is dialled: "12,34" gives "12".
    /// </summary>
    void Dial(string number)
    {
        if (IsIn(SceneNames.Phone))
            Fill("/Pad/Number", number, "/Dial");
    }

    /// <summary>
    /// The chat must be open before anything in it is tapped. After that an awaited message goes
    /// first, and answers wait until no node is scheduled.
    /// </summary>
    void TakePartIn(Chat_types chat)
    {
        if (Scenes.ActiveName != SceneNames.Chat || ChatPartner.OpenChatId != chat.id)
        {
            if (IsIn(AppOf(chat)) && !TapAny($"/Chatlist_Entry_{chat.id}"))
                TapAny("/ChatsTab");
        }
        else if (Awaited() is { id: var id })
            TapAny($"/ChatMsg_{id}/ImageMask", $"/ChatMsg_{id}/Contact", $"/ChatMsg_{id}/OpinionItem1");
        else if (nodesRepository.FindScheduled().Count == 0)
            Respond([.. nodesRepository.FindLatestNodeByType(chat.id).Select(NodesController.LoadMessage)]);
    }

    void Respond(List<PreparedNode> open)
    {
        // Pick takes the second option by order, or the only one, and needs at least one, which
        // the count below ensures.
        if (open is [{ type: "input" }])
            Fill("/DecisionInput/InputField", "Berta", "/DecisionInput/Confirm");
        else if (open is [{ type: "choicegroupmember" }])
            TapAny("/ChatTypeListing/Character");
        else if (open.Count > 0)
            TapAny($"/DecisionOption_{Pick(open).id}", "/AnswerBar");
    }

    // The second answer never leads the sample story back to its question.
    static PreparedNode Pick(List<PreparedNode> options) => options.OrderBy(node => node.order).Take(2).Last();
}
