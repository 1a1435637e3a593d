namespace Lumivor.Game.Shell.Hints;

/// <summary>Puts hints on controls while a screen is built.</summary>
public static class HintExtensions
{
    /// <summary>Has a circle pulse over the control while the tutorial of that kind is active.</summary>
    public static T WithHint<T>(this T control, string tutorial)
        where T : SceneObject => control.Holding(TutorialCircle.Build(tutorial));
}
