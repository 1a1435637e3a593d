namespace Lumivor.Game.Shell.Design;

// Buttons make no sound by themselves: their handlers choose it.
public static partial class Kit
{
    public const float TouchSize = 120;

    /// <summary>A pill. Without a key, code fills its <see cref="Caption"/> in.</summary>
    public static Row Button(
        string name,
        string? key,
        Action? onTap,
        ButtonKind kind = ButtonKind.Primary,
        string? icon = null
    )
    {
        var fill = kind switch
        {
            ButtonKind.Primary => Theme.ColorOf(ThemeType.Highlight),
            ButtonKind.Danger => Accent.Danger,
            _ => Theme.ColorOf(ThemeType.DecisionDivider),
        };
        var ink = ReadableOn(fill);
        var label = new Label("buttonText", Text.Action, key ?? "") { Color = ink }.Centered();
        return new Row(name, Space.S)
        {
            MinHeight = TouchSize,
            Padding = (Space.L, Space.S),
            Justify = Align.Center,
            Radius = TouchSize / 2,
            Fill = fill,
            Tapped = onTap,
        }.Holding(icon is null ? null : TintedIcon(icon, ink, 48), key is null ? label : label.With(new Translate()));
    }

    /// <summary>The label of a <see cref="Button"/>.</summary>
    public static Label Caption(this SceneObject button) => button.Part<Label>("buttonText");

    /// <summary>A bare icon with a round area to press.</summary>
    public static SceneObject IconButton(
        string name,
        string icon,
        Action? onTap,
        ThemeType slot = ThemeType.TextDefault
    ) =>
        new SceneObject(name)
        {
            Size = new(TouchSize),
            Radius = Corners.Round,
            Tapped = onTap,
        }.Holding(Icon(icon, slot: slot));

    /// <summary>An icon on a coloured disc.</summary>
    public static SceneObject RoundButton(
        string name,
        string icon,
        Action? onTap,
        SKColor? fill = null,
        float size = TouchSize
    )
    {
        var color = fill ?? Theme.ColorOf(ThemeType.Highlight);
        return new SceneObject(name)
        {
            Size = new(size),
            Radius = Corners.Round,
            Fill = color,
            Tapped = onTap,
        }.Holding(TintedIcon(icon, ReadableOn(color), size * 0.48f));
    }

    /// <summary>The cross that closes an overlay, which the back key presses too.</summary>
    public static SceneObject CloseButton(Action onClose, string name = "CloseBtn") =>
        RoundButton(name, "close", null, Theme.ColorOf(ThemeType.DecisionDivider), 104)
            .With(new CloseBtn(onClose))
            .AsBackButton();

    /// <summary>Dims a button and makes it ignore taps, or brings it back.</summary>
    public static void SetUsable(this SceneObject button, bool usable) =>
        (button.Interactable, button.Opacity) = (usable, usable ? 1 : 0.45f);

    /// <summary>Lets a control that was pressed spring back to its size.</summary>
    public static Waiter Bounce(this SceneObject control) =>
        control.Script.Tween(0.2f, v => control.Scale = new(float.Lerp(0.6f, 1, v)), Ease.OutBack);

    /// <summary>Puts the click sound in front of a handler.</summary>
    public static Action Clicking(Action action) =>
        () =>
        {
            AppController.current?.PlayGlobalSound("Click");
            action();
        };

    /// <summary>White or near black, whichever reads better.</summary>
    public static SKColor ReadableOn(SKColor background) =>
        Colors.Contrast(background, SKColors.White) >= 4.5f ? SKColors.White : Colors.Rgb(0x05070C);
}
