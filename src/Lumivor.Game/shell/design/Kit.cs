namespace Lumivor.Game.Shell.Design;

/// <summary>The building blocks that give all screens one look. A parameter named <c>key</c> is translated.</summary>
public static partial class Kit
{
    public const float IconSize = 60;

    /// <summary>A label for text that code fills in.</summary>
    public static Label Label(string name, TextStyle style, ThemeType slot = ThemeType.TextDefault, string text = "") =>
        new Label(name, style, text).Themed(slot);

    /// <summary>A label that shows the translation of a key.</summary>
    public static Label Translated(
        string key,
        TextStyle style,
        ThemeType slot = ThemeType.TextDefault,
        string name = "Text"
    ) => Label(name, style, slot, key).With(new Translate());

    /// <summary>One of the line icons under assets/Icons.</summary>
    public static Picture Icon(string icon, float size = IconSize, ThemeType slot = ThemeType.TextDefault) =>
        TintedIcon(icon, SKColors.White, size).Themed(slot);

    public static Picture TintedIcon(string icon, SKColor color, float size = IconSize) =>
        new("Icon", "Icons/" + icon, size) { Tint = color };

    /// <summary>An icon on a disc, to lead a list row or head a dialog.</summary>
    public static SceneObject IconDisc(string icon, float size = 104, SKColor? color = null)
    {
        var accent = color ?? Theme.ColorOf(ThemeType.TextHighlight);
        return new SceneObject("IconDisc")
        {
            Size = new(size),
            Radius = Corners.Round,
            Fill = accent.WithOpacity(0.16f),
        }.Holding(TintedIcon(icon, accent, size * 0.54f));
    }

    /// <summary>A round portrait. Until it has a texture it is a quiet disc.</summary>
    public static Picture Avatar(string name, float size) =>
        new(name, size: size)
        {
            Radius = Corners.Round,
            Fit = PictureFit.Cover,
            Fill = Theme.ColorOf(ThemeType.DividerChatList),
        };

    public static Column Card(string name = "Card", float gap = Space.M) =>
        new Column(name, gap) { Padding = Space.L, Radius = Rounding.M }.Themed(ThemeType.Secondary);

    public static SceneObject Divider(float indent = 0) =>
        new SceneObject("Divider") { Height = 2, Margin = new(Left: indent) }.Themed(ThemeType.DividerChatList);

    /// <summary>The dot that says "something new", on the top right corner of its parent.</summary>
    public static SceneObject Badge(string name = "Badge", float size = 36) =>
        new SceneObject(name)
        {
            Size = new(size),
            Radius = Corners.Round,
            Floating = true,
            Anchor = Anchor.TopRight,
            IgnoresInput = true,
        }.Themed(ThemeType.NewMessageBadge);

    public static Picture Spinner(float size = 96, ThemeType slot = ThemeType.TextHighlight) =>
        Icon("spinner", size, slot).Set(icon => icon.Name = "Spinner").With(new Spin());

    /// <summary>Dims what lies under it and shows that something is under way. It is inactive at first.</summary>
    public static SceneObject BusyVeil(string name) =>
        new SceneObject(name) { Fill = Accent.Scrim }
            .Holding(Spinner(128))
            .Inactive();

    /// <summary>A line of a list: icon, title and whatever stands at its end.</summary>
    public static Row ListRow(string name, string icon, string key, SceneObject? trailing = null) =>
        new Row(name, Space.M) { MinHeight = 136, Padding = (Space.L, Space.S) }.Holding(
            Icon(icon, slot: ThemeType.TextHighlight),
            Translated(key, Text.Body).Set(label => label.Grow = 1),
            trailing
        );

    /// <summary>What a list shows while it has nothing in it.</summary>
    public static Column EmptyState(string icon, string key) =>
        new Column("EmptyState", Space.L)
        {
            Grow = 1,
            Padding = Space.XL,
            Justify = Align.Center,
        }.Holding(IconDisc(icon, 200), Translated(key, Text.Body, ThemeType.TextSecondary).Centered());

    /// <summary>A text field. The caller translates the placeholder.</summary>
    public static TextField Field(string name, string placeholder = "", bool multiline = false) =>
        new TextField(name, Text.Body, placeholder)
        {
            Multiline = multiline,
            Padding = (Space.L, 34),
            Radius = Rounding.M,
            Fill = Theme.ColorOf(ThemeType.Primary),
            Border = (Theme.ColorOf(ThemeType.DecisionDivider), 3),
        }.Themed(ThemeType.TextDefault);

    /// <summary>Makes <paramref name="content"/> scroll in the room that its column has left.</summary>
    public static ScrollView Scrolling(SceneObject content, string name = "Scroll") => new(name, content) { Grow = 1 };

    public static Label Centered(this Label label) => label.Set(each => each.TextAlign = Align.Center);

    public static Label Limited(this Label label, int lines) => label.Set(each => each.Lines = lines);

    public static T Growing<T>(this T sceneObject)
        where T : SceneObject => sceneObject.Set(each => each.Grow = 1);

    sealed class Spin : Component
    {
        Waiter? turning;

        protected override void OnEnable() => turning = Repeat(0.9f, v => Owner.Rotation = 360 * v);

        protected override void OnDisable() => turning?.Cancel();
    }
}
