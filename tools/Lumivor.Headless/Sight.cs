using Pointer = Lumivor.Engine.Input.Pointer;

namespace Lumivor.Headless;

/// <summary>What a player in front of the screen could see and reach.</summary>
public static class Sight
{
    public static IEnumerable<string> Texts => Labels(text => text.Length > 0).Where(IsVisible).Select(TextOf);

    public static IEnumerable<Label> Labels(Func<string, bool> accept) =>
        Scenes.Root.ActiveDescendants().OfType<Label>().Where(label => accept(TextOf(label)));

    /// <summary>The active objects that a target names. A path may skip levels: "/List/Clock" is any clock in the list.</summary>
    public static IEnumerable<SceneObject> Matching(string target) =>
        target.StartsWith('/')
            ? target[1..]
                .Split('/')
                .Aggregate<string, IEnumerable<SceneObject>>(
                    [Scenes.Root],
                    (found, name) =>
                        found.SelectMany(each => each.ActiveDescendants()).Where(each => Matches(each.Name, name))
                )
            : Labels(text => Matches(text, target));

    public static bool IsVisible(SceneObject target) =>
        VisibleMiddle(target) is { } middle && !Covers(Screen.HitTest(middle), target);

    /// <summary>Where to press so that the press reaches the target, or the button that it is a part of.</summary>
    public static Vector2? TapPoint(SceneObject target, bool mustBeButton)
    {
        if (!mustBeButton)
            return IsVisible(target) ? VisibleMiddle(target) : null;
        return
            Pointer.HandlerOf(target) is { Interactable: true } button
            && VisibleMiddle(target) is { } middle
            && Pointer.HandlerOf(Screen.HitTest(middle)) == button
            ? middle
            : null;
    }

    /// <summary>Where to press the last reachable object that a target names, after scrolling to it if need be.</summary>
    public static Vector2? Locate(string target, bool mustBeButton = true)
    {
        return Point() ?? (ScrollTo(target, mustBeButton) ? Point() : null);

        Vector2? Point() =>
            Matching(target)
                .Reverse()
                .Select(each => TapPoint(each, mustBeButton))
                .FirstOrDefault(point => point is not null);
    }

    /// <summary>Brings a target into view that lies in a list which the player could scroll.</summary>
    static bool ScrollTo(string target, bool mustBeButton)
    {
        foreach (
            var candidate in Matching(target)
                .Reverse()
                .Where(each => !mustBeButton || Pointer.HandlerOf(each) is not null)
        )
            if (
                candidate.SelfAndAncestors().Skip(1).OfType<ScrollView>().FirstOrDefault() is { } view
                && IsVisible(view)
            )
            {
                view.Reveal(candidate);
                return true;
            }
        return false;
    }

    // As it reads: the marks that keep inserted text's direction apart draw nothing.
    static string TextOf(Label label) => label.Text.ReplaceLineEndings(" ").Replace("\u2068", "").Replace("\u2069", "");

    static bool Matches(string text, string pattern) =>
        pattern.EndsWith('*') ? text.StartsWith(pattern[..^1], StringComparison.Ordinal) : text == pattern;

    static Vector2? VisibleMiddle(SceneObject target)
    {
        var area = SKRect.Intersect(target.CanvasBounds, SKRect.Create(Screen.Width, Screen.Height));
        var opacity = 1f;
        foreach (var each in target.SelfAndAncestors())
        {
            opacity *= each.Opacity;
            if (each.Clip)
                area = SKRect.Intersect(area, each.CanvasBounds);
        }
        return opacity > 0.3f && area is { Width: > 1, Height: > 1 } ? new(area.MidX, area.MidY) : null;
    }

    static bool Covers(SceneObject? front, SceneObject target) =>
        front is not null
        && (front.Fill.Alpha > 0 || front is Picture { Texture: not null })
        && !front.SelfAndAncestors().Contains(target)
        && Scenes.Root.ActiveDescendants().FirstOrDefault(each => each == front || each == target) == target;
}
