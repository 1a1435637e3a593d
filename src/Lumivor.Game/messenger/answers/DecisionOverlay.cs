using Lumivor.Game.Messenger.Chat;

namespace Lumivor.Game.Messenger.Answers;

/// <summary>Offers the answers of a choice, and hands the chosen one to the server and the story.</summary>
public sealed class DecisionOverlay(DecisionContainer decisionContainer, SceneObject options) : Component
{
    const string CHOSEANSWER = "/admin/stats/chosenAnswersAdd";

    List<Nodes> latestNodes = [];
    List<int> nodeIds = [];

    public void setDecisions(List<Nodes> nodes)
    {
        clearDecisions();
        var offered = nodes.Select(NodesController.LoadMessage).OrderBy(node => node.order).ToList();
        (latestNodes, nodeIds) = (nodes, offered.ConvertAll(node => node.id));
        foreach (var node in offered)
        {
            var option = DecisionOption.Build(node, divider: node != offered[^1]);
            option.onDecisionSelected.Add(TaskOnClick);
            option.onDecisionSelected.Add(Log);
            option.onDecisionSelected.Add(decisionContainer.OnHideDecisionContainer);
            options.Add(option.Owner);
        }
        // So that the player sees what is being answered.
        if (nodes is [var first, ..] && first.chat_type_id == ChatPartner.OpenChatId)
            ScrollToPosition.current?.scrollTo("bottom");
    }

    public void clearDecisions() => options.DestroyChildren();

    protected override void OnCreate()
    {
        Listen(NodesController.onDecisionStart, setDecisions);
        Listen(NodesController.onRewindDecision, _ => clearDecisions());
    }

    void TaskOnClick(int id)
    {
        clearDecisions();
        // A frame later, so that the report still names the chapter that asked.
        NextFrame()
            .Then(() =>
            {
                NodesController.DispatchDecisionResolve(latestNodes, id, true, false);
                ScrollToPosition.current?.scrollTo("bottom");
            });
    }

    void Log(int id) =>
        NetworkManager.current.StartRequest(
            CHOSEANSWER,
            new DataLogAnswer(id, JsonText.Write(nodeIds), ChaptersController.currentChapter?.id ?? 0)
        );
}
