namespace Lumivor.Engine.Tree;

/// <summary>Chainable steps, so that a screen reads as the tree it builds.</summary>
public static class SceneObjectExtensions
{
    public static T With<T>(this T owner, params ReadOnlySpan<Component> components)
        where T : SceneObject
    {
        foreach (var component in components)
            owner.Attach(component);
        return owner;
    }

    /// <summary>Adds children to an object whose initializer sets properties. Null entries are skipped.</summary>
    public static T Holding<T>(this T parent, params IEnumerable<SceneObject?> children)
        where T : SceneObject
    {
        foreach (var child in children)
            if (child is not null)
                parent.Add(child);
        return parent;
    }

    /// <summary>Names the object for the component that needs it, without leaving the tree.</summary>
    public static T As<T>(this T sceneObject, out T variable)
        where T : SceneObject => variable = sceneObject;

    /// <summary>Adjusts an object that another builder made.</summary>
    public static T Set<T>(this T sceneObject, Action<T> adjust)
        where T : SceneObject
    {
        adjust(sceneObject);
        return sceneObject;
    }

    public static T Inactive<T>(this T sceneObject)
        where T : SceneObject => sceneObject.Set(each => each.Active = false);

    public static T OnTap<T>(this T button, Action action)
        where T : SceneObject => button.Set(each => each.Tapped += action);

    public static T AsBackButton<T>(this T button)
        where T : SceneObject => button.Set(each => each.IsBackButton = true);

    public static T AsDefaultButton<T>(this T button)
        where T : SceneObject => button.Set(each => each.IsDefaultButton = true);

    /// <summary>Fades linearly, replacing a fade that is still running on the object.</summary>
    public static Waiter Fade(this SceneObject target, float from, float to, float seconds)
    {
        var fader = target.Get<Fader>() ?? target.Attach(new Fader());
        fader.Running?.Cancel();
        return fader.Running = fader.Tween(seconds, v => target.Opacity = float.Lerp(from, to, v));
    }

    sealed class Fader : Component
    {
        public Waiter? Running { get; set; }
    }
}
