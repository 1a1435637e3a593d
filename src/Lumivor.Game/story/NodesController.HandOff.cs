/*
 * Passes a story node that needs the player to whatever can show it. NeedsScreen tells which nodes
 * these are, and HandOff picks the route: a signal, an AppController dialog or, for calls of kind
 * "ausgehend", a settings value. Videos and easter-egg steps bring their own way back through
 * onNextMessageAfterWait. The two switches have to agree, since HandOff silently does nothing for
 * a node that matches none of its cases.
 */
using System.Globalization;

namespace Lumivor.Game.Story;

public sealed partial class NodesController
{
    static bool NeedsScreen(PreparedNode node) =>
        node.type switch
        {
            "popup" or "decision" or "linkchattype" or "choicegroupmember" or "chapterchoosepopup" => true,
            "anruf" or "eastereggcompetition" or "video" or "input" => true,
            "image" or "audioplayer" => node.side == "right",
            _ => false,
        };

    /// <summary>The node stays open until its screen answers, so a new scene or process offers it again.</summary>
    static void HandOff(PreparedNode node, List<Nodes> open)
    {
        switch (node.type)
        {
            case "popup":
                DispatchPopup(node);
                break;
            case "decision" or "linkchattype":
            // The side condition belongs to this label alone; decision and linkchattype nodes get
            // here whatever their side.
            case "image" or "audioplayer" when node.side == "right":
                // A faulty option fails here rather than in the screen that shows it.
                open.ForEach(option => LoadMessage(option));
                DispatchDecisionStart(open);
                break;
            case "choicegroupmember":
                AppController.ShowChatTypeListing(
                    node.chat_type_list,
                    node.variable_id,
                    node.layout,
                    node.remove_chat_type_list,
                    node.countdown,
                    node.id
                );
                break;
            case "chapterchoosepopup":
                DispatchChapterChoosePopup(node);
                break;
            case "anruf" when node.kind == "ausgehend":
                // A single open node gives its bare number, while several give each number
                // followed by a comma: 11 and 12 become "11,12,".
                var numbers =
                    open.Count == 1 ? node.number : string.Concat(open.Select(row => LoadMessage(row).number + ","));
                settingsRepository.Update($"activationcode_call = {numbers}");
                break;
            case "anruf":
                DispatchCall(node, false);
                break;
            case "eastereggcompetition":
                RunEastereggStep(node);
                break;
            case "video":
                // The callback reads the row again when the video is done, so the engine gets the
                // node as it is stored by then.
                DispatchShowVideo(
                    node,
                    () => DispatchNextMessageAfterWait(nodesRepository.FindById(node.id), node.id, true, false)
                );
                break;
            case "input":
                DispatchInput(node);
                break;
        }
    }

    /// <summary>
    /// A "start" step goes on only from the mail popup's callback; other kinds go on before this
    /// method returns.
    /// </summary>
    static void RunEastereggStep(PreparedNode node)
    {
        Log.Info($"GetNextMessage. eastereggcompetition. tempNode.kind: {node.kind}");
        if (node.kind == "start")
        {
            AppController.ShowPopupEastereggMail(_ => GoOn());
            return;
        }
        // Without a usereggs variable no result is raised, and a value that is no integer is
        // logged by Attempt. The story goes on in both cases.
        if (node.kind == "result_send" && variablesRepository.FindByName("usereggs") is { } eggs)
            StoryStep.Attempt(() => onEastereggResult.Raise(IntegerValue(eggs, node.Origin)));
        GoOn();

        void GoOn() => DispatchNextMessageAfterWait(nodesRepository.FindLatestNodeByType(), node.id, true, false);
    }

    /// <summary>
    /// Allows a sign and surrounding spaces, but no fraction or empty value: "-3" gives -3, while
    /// "2.5" and "" throw.
    /// </summary>
    static int IntegerValue(Variables variable, string origin) =>
        int.TryParse(variable.value, CultureInfo.InvariantCulture, out var value)
            ? value
            : throw new ContentException(
                $"{origin}: variable \"{variable.name}\" should be an integer, but is \"{variable.value}\""
            );
}
