namespace Lumivor.Game.Shell.Hints;

/// <summary>A ring that pulses over a control while its tutorial is active.</summary>
public sealed class TutorialCircle(string tutorial = "", bool animation = true) : Component
{
    const float Diameter = 200;

    Waiter? pulse;
    Vector2 size;

    public bool started { get; private set; }

    /// <summary>A circle for the middle of its parent. It takes no room and lets taps through.</summary>
    public static SceneObject Build(string tutorial, bool animation = true)
    {
        var color = Theme.ColorOf(ThemeType.TextHighlight);
        return new SceneObject(nameof(TutorialCircle))
        {
            Floating = true,
            IgnoresInput = true,
            Anchor = Anchor.Center,
            Size = new(Diameter),
            Radius = Corners.Round,
            Fill = color.WithOpacity(0.22f),
            Border = (color, 6),
        }.With(new TutorialCircle(tutorial, animation));
    }

    public void StartTutorial(string kind)
    {
        if (kind != tutorial)
            return;
        started = true;
        Owner.Opacity = 1;
        Owner.Size = size;
        if (animation)
            LoopAnimation(1, 0);
    }

    public void EndTutorial(string kind)
    {
        if (kind != tutorial)
            return;
        started = false;
        pulse?.Cancel();
        Owner.Opacity = 0;
        Owner.Size = Vector2.Zero;
    }

    public void LoopAnimation(float from, float to)
    {
        // A kind can be announced twice, and two pulses would fight over the scale.
        pulse?.Cancel();
        if (started && IsRunning)
            pulse = Pulse(1, v => ObjectAnimation(float.Lerp(from, to, v)));
    }

    public void ObjectAnimation(float value) => Owner.Scale = new(value);

    protected override void OnCreate()
    {
        Listen(TutorialsController.onStartTutorial, StartTutorial);
        Listen(TutorialsController.onEndTutorial, EndTutorial);
        size = animation ? new(Diameter) : Owner.Size;
        Owner.Opacity = 0;
        if (animation)
            Owner.Size = Vector2.Zero;
    }

    protected override void OnEnable()
    {
        if (animation)
            LoopAnimation(1, 0);
    }

    // The announcement has passed for a control that is built or shown later than its scene.
    protected override void OnStart()
    {
        if (!started && TutorialsController.IsActive(tutorial))
            StartTutorial(tutorial);
    }
}
