namespace Lumivor.Game.Shell.Theming;

/// <summary>Puts theme colours on objects while a screen is built.</summary>
public static class ThemeExtensions
{
    /// <summary>Gives a label's text, a picture's tint or any other object's background the colour of a slot.</summary>
    public static T Themed<T>(this T target, ThemeType slot, bool onlyDefault = false, string? forceType = null)
        where T : SceneObject
    {
        var kind = target is Label ? ComponentTypes.Text : ComponentTypes.Images;
        Theme.Paint(target, kind, Palettes.BuiltIn(slot));
        return target.With(new Theme(slot, kind) { onlyDefault = onlyDefault, forceType = forceType });
    }
}
