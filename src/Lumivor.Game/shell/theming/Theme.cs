namespace Lumivor.Game.Shell.Theming;

/// <summary>Colours its object once, when it is created, from a slot of the current palette.</summary>
public sealed class Theme(ThemeType themeType, ComponentTypes componentType) : Component
{
    const float BubbleOpacity = 0.89f;

    /// <summary>The active theme's palette; null until one was read.</summary>
    public static IReadOnlyDictionary<ThemeType, string>? themeValues { get; private set; }

    /// <summary>The palettes by style name.</summary>
    public static Dictionary<string, IReadOnlyDictionary<ThemeType, string>>? ThemeConf { get; private set; }

    /// <summary>A style that this element always uses.</summary>
    public string? forceType { get; init; }

    public bool onlyDefault { get; init; }

    static string CurrentStyle => GlobalVariables.Get<string>(GlobalVariables.Styling) ?? ChatMode.Default;

    /// <summary>A slot's colour for code that paints by itself; the built-in one where the palette has none.</summary>
    public static SKColor ColorOf(ThemeType slot, string? style = null) =>
        Lookup(slot, style ?? CurrentStyle) ?? Palettes.BuiltIn(slot);

    /// <summary>Reads the active theme. One that cannot be read leaves the palettes as they were.</summary>
    public static void SetThemeValues(bool force)
    {
        if ((themeValues is not null && !force) || RepositoryManager.current is null)
            return;
        // One registration serves all elements.
        ThemesRepository.onThemeActivated.Remove(OnThemeActivated);
        ThemesRepository.onThemeActivated.Add(OnThemeActivated);
        try
        {
            var theme = themesRepository.FindActive() ?? throw new InvalidDataException("No theme is active.");
            themeValues = Palettes.Read(theme);
            ThemeConf = new() { [ChatMode.Default] = themeValues, [ChatMode.LoveRadar] = Palettes.LoveRadar };
        }
        catch (Exception error) when (error is InvalidDataException or JsonReadException)
        {
            Log.Info("THEME NOT INIT. " + error.Message);
        }
    }

    public static void OnThemeActivated() => SetThemeValues(force: true);

    public static SKColor SpecialCases(string style, ThemeType slot, SKColor color) =>
        style != ChatMode.LoveRadar && slot is ThemeType.MessageLeft or ThemeType.MessageRight
            ? color.WithOpacity(BubbleOpacity)
            : color;

    public void SetComponentStyling()
    {
        var style =
            forceType is [_, ..] ? forceType
            : onlyDefault ? ChatMode.Default
            : CurrentStyle;
        if (Lookup(themeType, style) is { } color)
            Paint(Owner, componentType, color);
        else
            Log.Info($"THEME ERROR. The style \"{style}\" has no colour for {themeType}.");
    }

    internal static void Paint(SceneObject target, ComponentTypes kind, SKColor color)
    {
        if (kind == ComponentTypes.Text)
            (target as Label)?.Color = color;
        else if (target is Picture picture)
            picture.Tint = color;
        else
            target.Fill = color;
    }

    protected override void OnCreate() => SetComponentStyling();

    static SKColor? Lookup(ThemeType slot, string style)
    {
        SetThemeValues(force: false);
        return Colors.Parse(ThemeConf?.GetValueOrDefault(style)?.GetValueOrDefault(slot)) is { } color
            ? SpecialCases(style, slot, color)
            : null;
    }
}
