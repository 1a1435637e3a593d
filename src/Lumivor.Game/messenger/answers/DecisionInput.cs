using Lumivor.Game.Messenger.Chat;

namespace Lumivor.Game.Messenger.Answers;

/// <summary>The field for a typed answer, which goes into a story variable.</summary>
public sealed class DecisionInput(TextField field, SceneObject confirm) : Component
{
    /// <summary>Enough for a sentence; a character who quotes the answer types it out, letter by letter.</summary>
    public const int MaxLength = 80;

    PreparedNode? node;

    public void confirmInput()
    {
        if (node is not null && !string.IsNullOrWhiteSpace(field.Text))
            NodesController.dispatchInputConfirm(node, field.Text);
    }

    protected override void OnCreate()
    {
        Listen(NodesController.onInput, OnShowInput);
        Listen(NodesController.onInputConfirm, OnConfirmInput);
        Listen(NodesController.onRewindDecisionInit, (_, _) => Hide());
        confirm.Tapped = confirmInput;
        field.Submitted = _ => confirmInput();
        field.Changed = text => confirm.SetUsable(!string.IsNullOrWhiteSpace(text));
        Hide();
    }

    void OnShowInput(PreparedNode question)
    {
        if (!OpenChat.Owns(question))
            return;
        (node, Owner.Active) = (question, true);
        field.Focus();
    }

    // One transaction, so that the story keeps the answer only with the step that takes it.
    void OnConfirmInput(PreparedNode question, string text)
    {
        Hide();
        StoryStep.Commit(() =>
        {
            variablesRepository.SetValue(question.variable_id, text);
            var rows = nodesRepository.FindById(question.id);
            NodesController.DispatchNextMessageAfterWait(rows, question.id, true, false);
        });
        ScrollToPosition.current?.scrollTo("bottom");
    }

    void Hide()
    {
        (node, Owner.Active, field.Text) = (null, false, "");
        confirm.SetUsable(false);
    }
}
