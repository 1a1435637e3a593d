namespace Lumivor.Game.Messenger.Answers;

/// <summary>Slides the panel of answers up. The message list gives way by itself.</summary>
public sealed class DecisionContainer(DecisionContainerWrapper bar, SceneObject maskObj, SceneObject panel) : Component
{
    const float SlideSeconds = 0.5f;

    public static readonly Signal onAnimationStarted = new();
    public static readonly Signal onAnimationEnded = new();

    Waiter? slide;

    public static void DispatchAnimationStarted() => onAnimationStarted.Raise();

    public static void DispatchAnimationEnded() => onAnimationEnded.Raise();

    public void OnShowDecisionContainer()
    {
        DispatchAnimationStarted();
        bar.OnHideDecisionContainer();
        slide = Tween(SlideSeconds, ShowDecision, Ease.OutCircular).Then(DispatchAnimationEnded);
    }

    public void OnHideDecisionContainer(int id) => HideDecision();

    protected override void OnCreate()
    {
        // The choice still waits: the back key only folds the answers away again.
        panel.BackPressed = () =>
        {
            HideDecision();
            bar.Blink();
        };
        Listen(NodesController.onRewindDecisionInit, (_, _) => HideDecision());
        // New options answer only after a slide, so a panel that stayed open would be dead.
        Listen(NodesController.onDecisionStart, _ => HideDecision());
    }

    void ShowDecision(float v) => maskObj.Height = panel.Size.Y * v;

    void HideDecision()
    {
        slide?.Cancel();
        maskObj.Height = 0;
    }
}
