/*
 * Slides a sheet with a character list into the chat and out again. Build joins the sheet to a
 * ListingChattypesList, whose onClose signal calls Close once a choice has been made. While the
 * sheet moves, Slide keeps reserving as much of the answer area as the sheet covers.
 */
using Lumivor.Game.Messenger.Answers;

namespace Lumivor.Game.Messenger.Listings;

/// <summary>The sheet from which the player picks a character. The chat gives way, so that its question stays in sight.</summary>
public sealed class ListingChattypesContainer : RestingOverlay
{
    public const string Isolation = "isolation";

    const float SlideSeconds = 0.3f;

    readonly Column sheet = new Column("Sheet", Space.S)
    {
        Anchor = Anchor.BottomEdge,
        Padding = Space.M,
        Radius = new(Rounding.L, Rounding.L, 0, 0),
        MaxHeight = 1200,
    }.Themed(ThemeType.Secondary);
    readonly Label headline = Kit.Label("Headline", Text.Title).Centered();

    ListingChattypesContainer(ListingChattypesList list) => listChatTypes = list;

    /// <summary>
    /// Taken over by each container as it is created. Rows read the layout through it, and Slide
    /// checks it before it touches the answer area.
    /// </summary>
    public static ListingChattypesContainer? current { get; private set; }
    public ListingChattypesList listChatTypes { get; }
    public string layout { get; private set; } = "";

    public static SceneObject Build(ListingChattypesList list)
    {
        var container = new ListingChattypesContainer(list);
        list.onClose.Add(container.Close);
        container.sheet.Holding(
            container.headline.Set(label => label.Margin = Space.S),
            Kit.Scrolling(new Column("Characters", Space.S).With(list))
        );
        return new SceneObject("ChatTypeListing") { container.sheet }.With(container);
    }

    public static string GetLayoutType() => current?.layout ?? "";

    public void Open(string layout)
    {
        this.layout = layout;
        // Only these two layouts have a headline, with a key such as
        // chattypelisting.isolation.headline; for others the label takes no part.
        headline.Active = layout is Isolation or "chattype_choice";
        if (headline.Active)
            headline.Text = Translate.makeTranslation($"chattypelisting.{layout}.headline");
        MoveIn(0);
        Tween(SlideSeconds, Slide, Ease.Out);
    }

    public void Close()
    {
        MoveOut();
        Tween(SlideSeconds, v => Slide(1 - v), Ease.Out);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        current = this;
    }

    void Slide(float shown)
    {
        // At 0 the sheet is off by its full height, at 1 it is in place. With a height of 800 and
        // shown at 0.25, the offset is -600 and 200 are reserved.
        sheet.Position = new(0, (shown - 1) * sheet.Size.Y);

        // A listing that follows at once has taken the room over.
        if (current == this)
            AnswerArea.Reserve(shown * sheet.Size.Y);
    }
}
