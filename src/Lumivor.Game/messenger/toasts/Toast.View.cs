/*
 * Builds the toast's object tree and colours it, while the rest of the class fills in the texts,
 * decides when to show it and moves it. Both halves share the fields below: the labels, icons and
 * container made here are what the other half changes for each message. Build must attach the
 * component to the outermost object, because that is the Owner which gets moved and made tappable.
 */
namespace Lumivor.Game.Messenger.Toasts;

public sealed partial class Toast
{
    /// <summary>
    /// The hidden place. Positions point up, so 420 lifts the banner above the top edge; showing it
    /// slides it from here to zero, or to just below a back button.
    /// </summary>
    static readonly Vector2 defaultPosition = new(0, 420);
    static readonly SKColor loveRadarFill = Colors.Rgb(0x364A6D);

    readonly Label username = new Label("Toast_Name", Text.Title).Limited(1);
    readonly Label desc = new Label("Toast_Desc", new(36)).Limited(2);
    /// <summary>
    /// Hidden until SetToastStyling finds that the sender's mode differs from the current one.
    /// </summary>
    readonly Label cta = new Label("Toast_Cta", Text.Small, "toast.open").With(new Translate()).Inactive();
    readonly Picture avatar = Kit.Avatar("Toast_Avatar", 124);
    readonly Picture iconChatDefault = new("IconChatDefault", MessengerApp.DefaultIcon, 60);
    readonly Picture iconLoveRadar = new("IconLoveRadar", MessengerApp.LoveRadarIcon, 60) { Active = false };
    readonly Row container = Banner("Toast_Container");
    /// <summary>
    /// Has no clip yet; PlayMessageSound sets it on first use.
    /// </summary>
    readonly AudioSource messageSound = new();

    public static SceneObject Build()
    {
        var toast = new Toast();
        // Starts out hidden and deaf to taps. SlideIn makes it interactable, and AfterAnimation
        // takes that back.
        return new SceneObject(nameof(Toast))
        {
            Anchor = Anchor.TopEdge,
            Margin = Space.M,
            Position = defaultPosition,
            Radius = Rounding.L,
            Tapped = toast.LoadChatScene,
            Interactable = false,
            PassesBackKey = true,
        }
            .Holding(
                new SceneObject("Toast_Wrapper")
                {
                    toast.container.Holding(
                        toast.avatar,
                        new Column("Toast_Content", 4) { toast.username, toast.desc, toast.cta }.Growing(),
                        toast.iconChatDefault,
                        toast.iconLoveRadar
                    ),
                }
            )
            .With(toast.messageSound, toast);
    }

    /// <summary>The card that both kinds of toast are written on.</summary>
    internal static Row Banner(string name) =>
        new(name, Space.M)
        {
            Padding = (36, Space.M),
            Radius = Rounding.L,
            Shadow = 36,
            Fill = Theme.ColorOf(ThemeType.Secondary),
            Border = (Theme.ColorOf(ThemeType.DecisionDivider), 3),
        };

    /// <summary>
    /// Only the love radar mode has a fill of its own; other styles take theirs from the theme.
    /// OnCreate passes null, before any message has set a mode.
    /// </summary>
    void Paint(string? style)
    {
        container.Fill = style == ChatMode.LoveRadar ? loveRadarFill : Theme.ColorOf(ThemeType.Secondary, style);
        username.Color = desc.Color = Theme.ColorOf(ThemeType.TextDefault, style);
        cta.Color = Theme.ColorOf(ThemeType.TextHighlight, style);
    }
}
