/*
 * Assembles the foot of the chat and connects its parts. Build puts the answer bar, a clipping
 * mask and the typed-answer row under one object named after DecisionContainer, the name by which
 * Reserve later finds it. A tap on the bar makes the container grow the mask, which uncovers the
 * panel with the options. DecisionOverlay receives the container and the column that holds the
 * options.
 */
namespace Lumivor.Game.Messenger.Answers;

/// <summary>The foot of the chat: the answer bar, the panel that slides up over it, and the field for typed answers.</summary>
public static class AnswerArea
{
    const float PillHeight = 116;
    const float IconSize = 88;
    /// <summary>
    /// Caps the scroll view; a taller list of options has to be scrolled.
    /// </summary>
    const float OptionsMaxHeight = 860;

    static readonly Edges barPadding = (Space.M, 22);

    public static SceneObject Build()
    {
        var options = new Column("SelectDecision") { Padding = new(Space.S, 0, Space.S, Space.M) };
        var decisionOverlay = new ScrollView(nameof(DecisionOverlay), options) { MaxHeight = OptionsMaxHeight };
        // With no height and with clipping on, the mask hides the whole panel. The container later
        // sets its height to a share of the panel's: for a panel of 600, halfway through means
        // 300.
        var mask = new SceneObject("Mask")
        {
            Height = 0,
            Clip = true,
            Anchor = Anchor.BottomEdge,
        };
        var bar = Bar();
        // The container needs the finished bar, mask and panel, and both the tap handler and
        // DecisionOverlay need the container, so this order is fixed.
        var container = new DecisionContainer(bar, mask, mask.Add(Panel(decisionOverlay)));
        bar.Owner.Tapped = Kit.Clicking(container.OnShowDecisionContainer);
        decisionOverlay.Attach(new DecisionOverlay(container, options));
        return new SceneObject(nameof(DecisionContainer)) { bar.Owner, mask, Input() }.With(container);
    }

    /// <summary>Makes the messages give way to something of that height that lies over the foot of the chat.</summary>
    public static void Reserve(float height) => Scenes.Find(nameof(DecisionContainer))?.MinHeight = height;

    static DecisionContainerWrapper Bar()
    {
        var glow = Theme.ColorOf(ThemeType.TextHighlight);
        // Both captions sit in the same pill. The wrapper switches this one off while a choice
        // waits and fades the other through its opacity.
        var idle = Kit.Translated("chat.answer.idle", Text.Caption, ThemeType.TextSecondary).Limited(1);
        var label = Kit.Translated("chat.answer.prompt", Text.Action, name: "Label").Limited(1);
        var blink = new SceneObject("Blink")
        {
            Floating = true,
            Radius = Corners.Round,
            Fill = glow.WithOpacity(0.18f),
            Border = (glow, 4),
        };
        var labelBg = new SceneObject("LabelBg")
        {
            Grow = 1,
            Height = PillHeight,
            Padding = (Space.L, 0),
            Radius = Corners.Round,
        }
            .Themed(ThemeType.Primary)
            .Holding(blink, idle, label);
        var send = Kit.RoundButton("Send", "send", null, size: PillHeight);
        // Attach hands back the wrapper and not the row, which is why Build reaches the row
        // through Owner.
        return new Row("AnswerBar", Space.S) { Anchor = Anchor.BottomEdge, Padding = barPadding }
            .Themed(ThemeType.NavigationBackground)
            .Holding(labelBg, send)
            .Attach(new DecisionContainerWrapper(labelBg, label, blink, idle, send));
    }

    /// <summary>
    /// The sheet begins half an icon, 44, below the panel's top, so the icon of 88 straddles its
    /// edge. The padding adds the other 44 and a small gap to keep the options clear of it.
    /// </summary>
    static SceneObject Panel(ScrollView options) =>
        new SceneObject("AnswerPanel") { Anchor = Anchor.TopEdge }.Holding(
            new SceneObject("Sheet")
            {
                Margin = new(Top: IconSize / 2),
                Padding = new(Top: IconSize / 2 + Space.XS),
                Radius = new(Rounding.L, Rounding.L, 0, 0),
            }
                .Themed(ThemeType.Secondary)
                .Holding(options),
            Kit.RoundButton("AdditionalIcon", "chat", null, size: IconSize).Set(icon => icon.Anchor = Anchor.Top)
        );

    static Row Input()
    {
        // The radius of 58 is half the minimum height, which gives round ends on one line; the
        // field can grow to 320 with the same corners.
        var field = new TextField("InputField", Text.Body, Translate.makeTranslation("chat.input.placeholder"))
        {
            Multiline = true,
            MaxLength = DecisionInput.MaxLength,
            Grow = 1,
            MinHeight = PillHeight,
            MaxHeight = 320,
            Padding = (Space.L, 33),
            Radius = PillHeight / 2,
            Fill = Theme.ColorOf(ThemeType.Primary),
            Border = (Theme.ColorOf(ThemeType.TextHighlight), 4),
        }.Themed(ThemeType.TextDefault);
        var confirm = Kit.RoundButton("Confirm", "send", null, size: PillHeight);
        // Aligned to the end, so the button stays beside the last line as the field grows.
        return new Row(nameof(DecisionInput), Space.S) { Padding = barPadding, Align = Align.End }
            .Themed(ThemeType.NavigationBackground)
            .Holding(field, confirm)
            .With(new DecisionInput(field, confirm));
    }
}
